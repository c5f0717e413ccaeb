using Tavrell.Domain.Shop;

namespace Tavrell.DevServer.Shop;

/// <summary>The chip and gem goods of the app store. There is no real store behind them: any new purchase token is good once.</summary>
public sealed class StoreTopUps
{
    public const string AlreadyCredited = "Giao dịch này đã được cộng trước đó.";

    readonly GameServer server;

    public StoreTopUps(GameServer server)
    {
        this.server = server;
        var shelf = server.Feature<StoreShelf>();
        shelf.Stock("chip", PaymentRates.Shelf(TopUpAnswer.Chip));
        shelf.Stock("gem", PaymentRates.Shelf(TopUpAnswer.Gem));
        server.Web.Post("/payment/inapp", call => Redeem(call, TopUpAnswer.Chip, PaymentRates.ChipProducts));
        server.Web.Post("/payment/geminapp", call => Redeem(call, TopUpAnswer.Gem, PaymentRates.GemProducts));
    }

    object Redeem(ApiCall call, string currency, IEnumerable<string> products)
    {
        var (id, topUps) = (call.Account.Id, server.Feature<TopUps>());
        var receipt = server.Feature<StoreShelf>().Take(call, products);
        if (receipt == Receipt.Invalid || PaymentRates.Good(call["product_id"], currency) is not var (amount, gold, dong))
            return new { status = 0, sms = "Giao dịch không hợp lệ." };

        var (credited, upgrade) = receipt == Receipt.New ? topUps.Credit(id, "store", currency, amount, gold, dong) : (0, "");
        var message = receipt == Receipt.New ? TopUps.Thanks(credited, currency) : AlreadyCredited;
        return new { status = 1, msg = message, msg_upgrade_vip = upgrade, items = new { items = topUps.Balances(id, currency) } };
    }
}
