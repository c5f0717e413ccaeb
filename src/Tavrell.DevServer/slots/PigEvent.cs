/*
 * Keeps a count of hammers by account and kind in the database, and turns each hammer into a
 * random gift of chips and wheel turns. Hammers come in through ClaimIron, BuyInStore and
 * BuyByCard, each of which checks its video key, receipt or card before calling Give. Strike goes
 * the other way, taking one hammer in the same ledger call that pays the gift. The store shelf is
 * needed as soon as the constructor runs; the video keys and the card desk are looked up only when
 * a request comes.
 */
using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Slots;

/// <summary>
/// Three piggy banks broken with hammers of their own kind: iron (free, one for each watched video), silver and gold (bought in packs
/// in the store or with a scratch card). A strike spends a hammer and pays its gift at once; no pig gives a scratch card.
/// </summary>
public sealed class PigEvent
{
    /// <summary>
    /// A hammer's kind is also its pig's number, the kind stored in the table and the index into
    /// Names; Gifts is read at the number less one. Renumbering would break all of these.
    /// </summary>
    public const int Iron = 1, Silver = 2, Gold = 3;
    const string VideoReward = "iron hammer";

    /// <summary>Least and most chips, and most wheel turns, by pig.</summary>
    public static readonly (long Least, long Most, int Turns)[] Gifts = [(1_000, 20_000, 0), (10_000, 200_000, 1), (50_000, 1_000_000, 3)];

    /// <summary>The packs of silver and of gold hammers: hammers, store product, dollars, dong.</summary>
    public static readonly (int Kind, int Hammers, string Product, string Dollars, long Dong)[] Packs =
    [
        (Silver, 5, "tavrell.hammer.silver5", "0.99", 20_000), (Silver, 30, "tavrell.hammer.silver30", "4.99", 100_000),
        (Gold, 3, "tavrell.hammer.gold3", "1.99", 50_000), (Gold, 20, "tavrell.hammer.gold20", "9.99", 200_000),
    ];

    /// <summary>
    /// Indexed by kind, with entry 0 only filling the place because kinds start at 1. The names
    /// serve both as answer fields and as the hammer_type that BuyByCard reads.
    /// </summary>
    static readonly string[] Names = ["", "iron_hammer", "silver_hammer", "gold_hammer"];

    readonly GameServer server;

    public PigEvent(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists hammers (account integer, kind integer, count integer, primary key (account, kind))");
        server.Feature<StoreShelf>().Sell("/payment/hammer", "hammer", Packs.Select(pack =>
            new ShelfProduct(pack.Product, $"{pack.Hammers} búa {(pack.Kind == Gold ? "vàng" : "bạc")}", "$" + pack.Dollars)), BuyInStore);
        // Draws whole thousands, with 1 added because the upper bound is exclusive: the iron pig
        // draws 1 to 20 and gives 1,000 to 20,000.
        Chips = pig => server.Random.NextInt64(Gifts[pig - 1].Least / 1000, Gifts[pig - 1].Most / 1000 + 1) * 1000;
        server.Web.Post("/event/pigdata", Data);
        server.Web.Post("/event/pighammer", Strike);
        server.Web.Post("/event/requestadshammer", call => new { status = 1, adsk = server.Feature<VideoKeys>().Issue(call.Account.Id, VideoReward) });
        server.Web.Post("/event/rewardhammer", ClaimIron);
        server.Web.Post("/payment/hammercard", BuyByCard);
    }

    /// <summary>The chips of a strike on pig 1 to 3; tests set it.</summary>
    public Func<int, long> Chips { get; set; }

    public int Count(string accountId, int kind) => (int)server.Db.Number($"select count from hammers where account = {accountId} and kind = {kind}");

    /// <summary>
    /// Writes the old count plus the change over the account's row for that kind, so a negative
    /// number spends hammers. Nothing here stops the count at zero: a caller that takes hammers
    /// must check Count first, as Strike does.
    /// </summary>
    public void Give(string accountId, int kind, int hammers) =>
        server.Db.Execute($"insert or replace into hammers values ({accountId}, {kind}, {Count(accountId, kind) + hammers})");

    object Data(ApiCall call)
    {
        var id = call.Account.Id;
        return new Dictionary<string, object>
        {
            ["data"] = Gifts.Select(gift => new { gifts = new { chip_max = gift.Most, card_max = 0, wheel_max = Packed.Write(gift.Turns) } }),
            ["iron_hammer"] = Count(id, Iron),
            ["silver_hammer"] = Count(id, Silver),
            ["gold_hammer"] = Count(id, Gold),
            ["shop"] = new[] { Silver, Gold }.Select(kind => new
            {
                item = Packs.Where(pack => pack.Kind == kind).Select(pack => new
                {
                    id = pack.Product,
                    price_vnd = pack.Dong,
                    price_usd = pack.Dollars,
                    turn = Packed.Write(pack.Hammers),
                    store_id = pack.Product,
                }),
            }),
        };
    }

    object Strike(ApiCall call)
    {
        var id = call.Account.Id;
        // A missing or unknown pig fails the pattern before Count runs, which is what makes the
        // null-forgiving reads of id_heo valid here and below.
        if (call.Int("id_heo") is not (Iron or Silver or Gold) || Count(id, call.Int("id_heo")!.Value) < 1)
            return new { msg = "Bạn đã hết búa." };
        var pig = call.Int("id_heo")!.Value;
        var chips = Chips(pig);
        // The silver pig gives 0 or 1 turn and the gold pig 0 to 3, each equally likely; the iron
        // pig skips the draw.
        var turns = Gifts[pig - 1].Turns == 0 ? 0 : server.Random.Next(0, Gifts[pig - 1].Turns + 1);
        // The hammer is taken in the ledger's callback, so a gift that a balance cannot hold is
        // refused with its message and the hammer is kept.
        if (server.Ledger.Give("pig gift", [new Posting(id, chips), new Posting(id, turns, Currency.SpecialWheelTurn)], () => Give(id, pig, -1))
            is { } full)
            return new { msg = full };
        return new
        {
            id_heo = Packed.Write(pig),
            chip = chips,
            wheel = Packed.Write(turns),
            hammer = Packed.Write(Count(id, pig)),
            final_chip = server.Ledger.Balance(id),
        };
    }

    object ClaimIron(ApiCall call)
    {
        var id = call.Account.Id;
        // The key can be spent outright, without a check beforehand, because no ledger balance
        // stands in the way of a hammer.
        if (!server.Feature<VideoKeys>().TrySpend(call["adsk"], id, VideoReward)) return new { status = 0 };
        Give(id, Iron, 1);
        return new { status = 1, iron_hammer = Count(id, Iron) };
    }

    object BuyInStore(StoreShelf.Checkout checkout)
    {
        var id = checkout.Call.Account.Id;
        // Without a matching product this is the default tuple, with kind 0, no hammers and a null
        // product, and not an exception.
        var pack = Packs.FirstOrDefault(pack => pack.Product == checkout.Product?.Id);
        var (receipt, _) = checkout.Take(() =>
        {
            Give(id, pack.Kind, pack.Hammers);
            return null;
        });
        if (receipt == Receipt.Invalid) return new { status = 0, sms = "Giao dịch không hợp lệ." };
        var answer = new Dictionary<string, object>
        {
            ["status"] = 1,
            ["msg"] = receipt == Receipt.New ? $"Bạn đã mua {pack.Hammers} búa." : StoreTopUps.AlreadyCredited,
            [Names[pack.Kind]] = Count(id, pack.Kind),
        };
        return answer;
    }

    object BuyByCard(ApiCall call)
    {
        var id = call.Account.Id;
        // An unknown or missing name gives -1 and iron_hammer gives 1; both are refused before the
        // card is charged, as iron hammers are not sold.
        var kind = Array.IndexOf(Names, call["hammer_type"]);
        if (kind is not (Silver or Gold)) return new { status = 0, msg = "Loại búa không hợp lệ." };
        // Set inside the charge callback and read afterwards for the message, hence declared
        // outside it.
        var hammers = 0L;
        var refusal = server.Feature<CardDesk>().Charge(call, "Búa đập heo", dong =>
        {
            // Each pack that the card can pay for is scaled to the card's value, rounded down, and
            // the best result counts. For silver, 200,000 đồng gives 50 by the small pack and 60
            // by the large one, so 60; 50,000 reaches only the small pack and gives 12. Below the
            // cheapest pack the list is empty and DefaultIfEmpty makes the result 0 where Max
            // alone would throw, and the next line refuses the card.
            hammers = Packs.Where(pack => pack.Kind == kind && pack.Dong <= dong).Select(pack => pack.Hammers * dong / pack.Dong).DefaultIfEmpty(0).Max();
            if (hammers == 0) return CardDesk.WrongFaceValue;
            Give(id, kind, (int)hammers);
            return null;
        });
        if (refusal is not null) return new { status = 0, msg = refusal };
        return new
        {
            status = 1,
            msg = $"Nạp thẻ thành công: {hammers} búa.",
            items = new { silver_hammer = Count(id, Silver), gold_hammer = Count(id, Gold) },
        };
    }
}
