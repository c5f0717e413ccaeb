using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Estates;

/// <summary>
/// Fortune sticks: a shake spends one and draws a stick, whose small chip gift comes with it in the same transaction. Sticks are bought
/// in the store or with a scratch card; no stick gives a scratch card.
/// </summary>
public sealed class FortuneTelling
{
    public const string Product = "xam";
    public const int StorePack = 5, WelcomeSticks = 3;

    /// <summary>What a card buys: a stick for every 4,000 đồng of its face value.</summary>
    public const long DongPerStick = 4_000;

    public const string NoStick = "Bạn đã hết xăm.";

    readonly GameServer server;

    public FortuneTelling(GameServer server)
    {
        this.server = server;
        server.Feature<StoreShelf>().Sell("/payment/xam", Product, [new ShelfProduct(Product, $"{StorePack} quẻ xăm", "$0.99")], BuyInStore);
        Draw = () => server.Random.Pick(FortuneSticks.All);
        server.Web.Post("/event/fortunetelling", Shake);
        server.Web.Post("/payment/xamcard", BuyByCard);
    }

    /// <summary>The stick that the next shake draws; tests set it.</summary>
    public Func<FortuneSticks.Stick> Draw { get; set; }

    public long Sticks(string accountId) => server.Ledger.Balance(accountId, Currency.FortuneStick);

    object Shake(ApiCall call)
    {
        var (id, stick) = (call.Account.Id, Draw());
        if (Sticks(id) < 1) return new { status = 0, msg = NoStick };
        if (server.Ledger.Give("fortune stick", [new Posting(id, -1, Currency.FortuneStick), new Posting(id, stick.Chips)]) is { } full)
            return new { status = 0, msg = full };
        return new
        {
            status = 1,
            chip = stick.Chips,
            idxam = stick.Number,
            name = stick.Name,
            content = stick.Meaning,
            poem = stick.Verse,
            xam = Sticks(id),
            final_chip = server.Ledger.Balance(id),
        };
    }

    object BuyInStore(StoreShelf.Checkout checkout)
    {
        var id = checkout.Call.Account.Id;
        var (receipt, refusal) = checkout.Take(() => server.Ledger.Give("fortune sticks, store", [new Posting(id, StorePack, Currency.FortuneStick)]));
        if (receipt == Receipt.Invalid || refusal is not null) return new { status = 0, msg = "", sms = refusal ?? "Giao dịch không hợp lệ." };
        var message = receipt == Receipt.New ? $"Bạn đã mua {StorePack} quẻ xăm." : StoreTopUps.AlreadyCredited;
        return new { status = 1, current_xam = Sticks(id), msg = message, sms = "" };
    }

    object BuyByCard(ApiCall call)
    {
        var id = call.Account.Id;
        long sticks = 0;
        var refusal = server.Feature<CardDesk>().Charge(call, "Xăm bói toán", dong =>
        {
            sticks = dong / DongPerStick;
            return sticks > 0
                ? server.Ledger.Give("fortune sticks, card", [new Posting(id, sticks, Currency.FortuneStick)])
                : CardDesk.WrongFaceValue;
        });
        if (refusal is not null) return new { status = 0, msg = "", sms = refusal };
        return new { status = 1, items = new { xam = Sticks(id) }, msg = $"Nạp thẻ thành công: {sticks} quẻ xăm.", sms = "" };
    }
}
