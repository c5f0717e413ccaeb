/*
 * Publishes the card and gem rates and credits scratch cards. Both charging paths share Charge and
 * differ only in currency: CardDesk checks the card and calls back with its face value, and the
 * callback credits it through TopUps, answering null for success or the reason for refusal.
 */
using Tavrell.Domain.Shop;

namespace Tavrell.DevServer.Shop;

/// <summary>Chips and gems for scratch cards, and the switch that offers cards and SMS at all.</summary>
public sealed class CardTopUps
{
    readonly GameServer server;

    public CardTopUps(GameServer server)
    {
        this.server = server;
        server.Web.Post("/game/paymentrate", _ => PaymentRates.ChipTable);
        server.Web.Post("/game/paymentgemrate", _ => PaymentRates.GemTable);
        server.Web.Post("/users/checkpayment/", _ => new { status = 1, payment_status = 1 });
        server.Web.Post("/payment/cardcharging2", call => Charge(call, TopUpAnswer.Chip));
        server.Web.Post("/payment/gemCard", call => Charge(call, TopUpAnswer.Gem));
    }

    object Charge(ApiCall call, string currency)
    {
        var (id, topUps) = (call.Account.Id, server.Feature<TopUps>());
        // Set inside the callback and read after it for the answer.
        var (credited, upgrade) = (0L, "");
        if (server.Feature<CardDesk>().Charge(call, currency == TopUpAnswer.Chip ? "Nạp chip" : "Nạp gem", faceValue =>
            {
                // A 100,000 card gives 1,000,000 chips and 100 gold, or 100 gems and no gold.
                var (amount, gold) = currency == TopUpAnswer.Chip
                    ? (PaymentRates.CardChips(faceValue), PaymentRates.CardGold(faceValue))
                    : (PaymentRates.CardGems(faceValue), 0L);
                if (amount <= 0) return CardDesk.WrongFaceValue;
                // Returning a reason makes CardDesk undo the charge, so the card stays good.
                if (topUps.Credit(id, "card", currency, amount, gold, faceValue) is not { } given) return Ledger.Full;
                (credited, upgrade) = given;
                return null;
            }) is { } refusal)
            return new { status = "0", msg = refusal, msg_upgrade_vip = "" };
        return new { status = "1", msg = TopUps.Thanks(credited, currency), msg_upgrade_vip = upgrade, items = topUps.Balances(id, currency) };
    }
}
