/*
 * Lists the exchange offers and trades gold for chips. The client picks a chip offer by its gold
 * price alone; ExchangeChips finds the offer, checks the gold balance and posts both sides through
 * the ledger. Card exchange has rates to show, but its path answers only that it is closed.
 */
using System.Globalization;

namespace Tavrell.DevServer.Shop;

/// <summary>Spends gold on chips. Cards for gold are listed but not given: this server has no carrier to take them from.</summary>
public sealed class GoldExchange
{
    /// <summary>
    /// Every entry costs 0.12 gold per đồng: 1,200 for 10,000, 60,000 for 500,000.
    /// </summary>
    static readonly (int FaceValue, int Gold)[] Cards = [(10_000, 1_200), (20_000, 2_400), (50_000, 6_000), (100_000, 12_000), (200_000, 24_000), (500_000, 60_000)];
    /// <summary>
    /// Larger offers pay more per gold, from 1,000 chips at 100 gold to 1,300 at 5,000. Gold must
    /// be unique, since it is the dictionary key in the listing and the key of the search.
    /// </summary>
    static readonly (int Gold, int Chips)[] Chips = [(100, 100_000), (500, 550_000), (1_000, 1_200_000), (5_000, 6_500_000)];

    /// <summary>For VIP levels 1 to 15, the highest face value that the level may take.</summary>
    static readonly int[] VipLimits = [10_000, 20_000, 20_000, 50_000, 50_000, 100_000, 100_000, 200_000, 200_000, 500_000, 500_000, 500_000, 500_000, 500_000, 500_000];

    readonly GameServer server;

    public GoldExchange(GameServer server)
    {
        this.server = server;
        server.Web.Post("/game/exchange", _ => new
        {
            gold_to_card = new
            {
                provider = new[] { "viettel", "mobifone", "vinaphone" },
                rate = Cards.ToDictionary(card => Name(card.FaceValue), card => card.Gold),
            },
            vip_exchange_card = VipLimits,
            gold_to_chip = Chips.ToDictionary(offer => Name(offer.Gold), offer => offer.Chips),
        });
        server.Web.Post("/event/exchangecard", _ => new { code = "closed", message = "Đổi thẻ cào chưa mở trên máy chủ này." });
        server.Web.Post("/event/exchangechip", ExchangeChips);
    }

    static string Name(int number) => number.ToString(CultureInfo.InvariantCulture);

    object ExchangeChips(ApiCall call)
    {
        var id = call.Account.Id;
        // With no match FirstOrDefault gives (0, 0), not null, so the test for Gold above 0 is
        // what turns down an unknown offer.
        if (Chips.FirstOrDefault(offer => offer.Gold == call.Int("gold")) is not { Gold: > 0 } offer)
            return new { code = "offer", message = "Gói đổi không hợp lệ." };
        // Checked ahead of Give so that a lack of gold gets its own code and message.
        if (server.Ledger.Balance(id, Currency.Gold) < offer.Gold) return new { code = "gold", message = "Bạn không đủ Gold để đổi." };
        // Both sides go in one call, for example -500 gold and +550,000 chips, so that neither is
        // posted alone.
        if (server.Ledger.Give("gold exchange", [new Posting(id, -offer.Gold, Currency.Gold), new Posting(id, offer.Chips)]) is { } full)
            return new { code = "full", message = full };
        return new
        {
            message = $"Bạn đã đổi {offer.Gold} Gold lấy {Utilities.GetStringMoneyByLong(offer.Chips)} chip.",
            items = new
            {
                chip = server.Ledger.Balance(id),
                gold = server.Ledger.Balance(id, Currency.Gold),
                vippoint = server.Ledger.Balance(id, Currency.VipPoint),
            },
        };
    }
}
