/*
 * Puts the chip and gem goods on the StoreShelf, each with its own path, and redeems the purchases
 * sent there. The shelf judges the token and runs the callback only for a new one; the callback
 * prices the product and credits it through TopUps.
 */
using Tavrell.Domain.Shop;

namespace Tavrell.DevServer.Shop;

/// <summary>The chip and gem goods of the app store. There is no real store behind them: any new purchase token is good once.</summary>
public sealed class StoreTopUps
{
    public const string AlreadyCredited = "Giao dịch này đã được cộng trước đó.";

    const string Invalid = "Giao dịch không hợp lệ.";

    readonly GameServer server;

    public StoreTopUps(GameServer server)
    {
        this.server = server;
        var shelf = server.Feature<StoreShelf>();
        shelf.Sell("/payment/inapp", "chip", PaymentRates.Shelf(TopUpAnswer.Chip), checkout => Redeem(checkout, TopUpAnswer.Chip));
        shelf.Sell("/payment/geminapp", "gem", PaymentRates.Shelf(TopUpAnswer.Gem), checkout => Redeem(checkout, TopUpAnswer.Gem));
    }

    object Redeem(StoreShelf.Checkout checkout, string currency)
    {
        var (id, topUps) = (checkout.Call.Account.Id, server.Feature<TopUps>());
        var (credited, upgrade) = (0L, "");
        var (receipt, refusal) = checkout.Take(() =>
        {
            // Product cannot be null here: the shelf calls back only for a new token, and a
            // product that the path does not sell makes the receipt Invalid.
            if (PaymentRates.Good(checkout.Product!.Id, currency) is not var (amount, gold, dong)) return Invalid;
            if (topUps.Credit(id, "store", currency, amount, gold, dong) is not { } given) return Ledger.Full;
            (credited, upgrade) = given;
            return null;
        });
        // Both are tested because a refused delivery still leaves the receipt as New.
        if (receipt == Receipt.Invalid || refusal is not null) return new { status = 0, sms = refusal ?? Invalid };

        // A repeated token also gets status 1, with the current balances but nothing credited.
        var message = receipt == Receipt.New ? TopUps.Thanks(credited, currency) : AlreadyCredited;
        return new { status = 1, msg = message, msg_upgrade_vip = upgrade, items = new { items = topUps.Balances(id, currency) } };
    }
}
