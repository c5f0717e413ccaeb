/*
 * Runs a prize wheel whose turns are a currency in the ledger, the one balance that spins and both
 * ways of buying share. The constructor puts the turns on the store shelf and registers two zone
 * commands and a web route. A spin draws its sector first, settles payment and gems in one
 * transaction, and only then mails a card prize. StoreShelf is looked up during construction and
 * must exist by then, while Inbox and CardDesk are looked up on use.
 */
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Shop;
using Tavrell.Domain.Slots;

namespace Tavrell.DevServer.Slots;

/// <summary>
/// The special wheel: a spin for a turn or for chips, turns bought in the store or with a scratch card. A card prize goes to the
/// inbox as a letter; the answer's "gem" is the balance before a gem prize, which the client adds itself.
/// </summary>
public sealed class SpecialWheel
{
    public const long ChipPrice = 50_000;
    public const string OneTurn = "tavrell.wheel.1", FiveTurns = "tavrell.wheel.5";
    /// <summary>
    /// Face value in dong to turns, at one turn for each 10,000. A value not listed, such as
    /// 30,000, buys nothing and is refused in BuyByCard.
    /// </summary>
    static readonly Dictionary<long, int> CardTurns = new() { [10_000] = 1, [20_000] = 2, [50_000] = 5, [100_000] = 10 };

    readonly GameServer server;

    public SpecialWheel(GameServer server)
    {
        this.server = server;
        Draw = () => server.Random.Next(SpecialWheelPrizes.Table.Length);
        server.Feature<StoreShelf>().Sell(
            "/payment/wheel", "wheel", [new ShelfProduct(OneTurn, "1 lượt quay", "$0.99"), new ShelfProduct(FiveTurns, "5 lượt quay", "$3.99")], BuyInStore);
        server.Zone.On(CommandKey.GET_SPEC_WHEEL, (player, _) => player.Send(Data(player)));
        server.Zone.On(CommandKey.START_ROLL_SPEC_WHEEL, (player, request) => player.Send(Spin(player, request.GetInt("wt"))));
        server.Web.Post("/payment/wheelcard", BuyByCard);
    }

    /// <summary>The winning sector of the next spin; tests set it.</summary>
    public Func<int> Draw { get; set; }

    long Turns(string id) => server.Ledger.Balance(id, Currency.SpecialWheelTurn);

    GamePacket Data(Player player) => new GamePacket(CommandKey.GET_SPEC_WHEEL)
        .Put("w", (int)Turns(player.AccountId)).Put("wcr", ChipPrice).Put("lp", 0)
        .Put("wp1", new DataObject { ["pid"] = OneTurn }).Put("wp5", new DataObject { ["pid"] = FiveTurns });

    /// <summary>
    /// A kind of 1 pays with a turn; any other value, null included, pays ChipPrice.
    /// </summary>
    GamePacket Spin(Player player, int? kind)
    {
        var id = player.AccountId;
        var answer = new GamePacket(CommandKey.START_ROLL_SPEC_WHEEL);
        var sector = Draw();
        var prize = SpecialWheelPrizes.Table[sector];
        // Read before the transaction, because afterwards the balance would already hold the
        // prize.
        var gemsBefore = server.Ledger.Balance(id, Currency.Gem);
        // The spin is paid only together with its prize: one that the gems cannot hold leaves the turn or the chips untouched.
        string? full = null;
        // Payment is tried first, so a player who cannot pay leaves "full" null, while a refused
        // gem prize fills it; the two early answers below tell the cases apart by that. A card
        // prize posts no gems and needs the payment alone.
        var paid = server.Db.TryTransaction(() =>
            (kind == 1
                ? server.Ledger.TryPost("special wheel turn", new Posting(id, -1, Currency.SpecialWheelTurn))
                : server.Ledger.TryPost("special wheel spin", new Posting(id, -ChipPrice)))
            && (prize.IsCard || (full = server.Ledger.Give("special wheel prize", [new Posting(id, prize.Gems, Currency.Gem)])) is null));
        if (full is not null) return answer.Put("msg", full).Put("chip", player.Chips).Put("gem", gemsBefore);
        if (!paid) return answer.Put("rt", 1).Put("we", 1).Put("chip", player.Chips);
        // The letter waits until the payment stands, so a failed spin mails nothing.
        if (prize.IsCard)
        {
            server.Feature<Inbox>().Send(id, "Thẻ cào từ vòng quay",
                $"Thẻ {SpecialWheelPrizes.CardCarrier} {prize.CardValue:#,##0} đ. Mã thẻ: {server.Random.NextInt64(100_000_000_000, 999_999_999_999)}",
                "Vòng Quay");
        }
        answer.Put("rt", prize.IsCard ? 2 : 1).Put("wcr", ChipPrice).Put("chip", player.Chips).Put("gem", gemsBefore).Put("lp", 0)
            .Put("wi", sector).Put("w", (int)Turns(id)).Put("grw", prize.Gems);
        if (prize.IsCard) answer.Put("tc", SpecialWheelPrizes.CardCarrier).Put("ca", (int)prize.CardValue);
        return answer;
    }

    object BuyInStore(StoreShelf.Checkout checkout)
    {
        var id = checkout.Call.Account.Id;
        // Anything but FiveTurns, a missing product included, counts as one turn.
        var turns = checkout.Product?.Id == FiveTurns ? 5 : 1;
        var (receipt, refusal) = checkout.Take(() => server.Ledger.Give("special wheel turns", [new Posting(id, turns, Currency.SpecialWheelTurn)]));
        // A receipt that is neither invalid nor new still answers with status 1, but with the
        // already-credited message and the present balance.
        if (receipt == Receipt.Invalid || refusal is not null) return new { status = 0, sms = refusal ?? "Giao dịch không hợp lệ." };
        return new
        {
            status = 1,
            current_wheel = Turns(id),
            msg = receipt == Receipt.New ? $"Bạn đã mua {turns} lượt quay." : StoreTopUps.AlreadyCredited,
        };
    }

    object BuyByCard(ApiCall call)
    {
        var id = call.Account.Id;
        // The callback turns the face value that the desk passes in into turns, so a 50,000 card
        // posts 5. It returns null on success and otherwise the refusal shown to the player.
        var refusal = server.Feature<CardDesk>().Charge(call, "Vòng quay", dong => CardTurns.TryGetValue(dong, out var turns)
            ? server.Ledger.Give("special wheel turns", [new Posting(id, turns, Currency.SpecialWheelTurn)])
            : CardDesk.WrongFaceValue);
        if (refusal is not null) return new { status = "0", msg = refusal };
        return new { status = "1", items = new { chip = server.Ledger.Balance(id), wheel = Turns(id) } };
    }
}
