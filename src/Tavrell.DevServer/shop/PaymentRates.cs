using System.Globalization;
using Tavrell.Domain.Shop;

namespace Tavrell.DevServer.Shop;

/// <summary>What a top-up gives, by channel: the rate tables that the top-up popup shows, and the same numbers for crediting.</summary>
public static class PaymentRates
{
    /// <summary>What a dollar in the store counts for in the VIP points and the accumulated total, which are kept in đồng.</summary>
    public const long DongPerDollar = 25_000;

    /// <summary>The short number of the SMS top-ups.</summary>
    public const int SmsNumber = 8788;

    static readonly (int Dollars, long Chips, long Gems)[] StoreGoods =
        [(1, 250_000, 25), (2, 520_000, 52), (5, 1_350_000, 135), (10, 2_800_000, 280), (20, 6_000_000, 600), (50, 16_000_000, 1_600)];

    static readonly long[] SmsPrices = [10_000, 20_000, 50_000];

    public static IEnumerable<string> ChipProducts => StoreGoods.Select(good => ChipProduct(good.Dollars));

    public static IEnumerable<string> GemProducts => StoreGoods.Select(good => GemProduct(good.Dollars));

    /// <summary>The store goods of a currency as the store lists them, at a cent below the dollar as stores price them.</summary>
    public static IEnumerable<ShelfProduct> Shelf(string currency) => StoreGoods.Select(good => currency == TopUpAnswer.Chip
        ? new ShelfProduct(ChipProduct(good.Dollars), $"{Utilities.GetStringVipPointByLong(good.Chips)} chip", StorePrice(good.Dollars))
        : new ShelfProduct(GemProduct(good.Dollars), $"{Utilities.GetStringVipPointByLong(good.Gems)} gem", StorePrice(good.Dollars)));

    /// <summary>Chips of a scratch card, before the VIP bonus.</summary>
    public static long CardChips(long faceValue) => faceValue * 10;

    public static long CardGold(long faceValue) => faceValue / 1_000;

    public static long CardGems(long faceValue) => faceValue / 1_000;

    /// <summary>The good that a product id names, with its price in đồng.</summary>
    public static (long Amount, long Gold, long Dong)? Good(string productId, string currency)
    {
        foreach (var (dollars, chips, gems) in StoreGoods)
        {
            if (productId == (currency == TopUpAnswer.Chip ? ChipProduct(dollars) : GemProduct(dollars)))
                return currency == TopUpAnswer.Chip ? (chips, chips / 10_000, dollars * DongPerDollar) : (gems, 0, dollars * DongPerDollar);
        }
        return null;
    }

    public static object ChipTable => new Dictionary<string, object>
    {
        ["card"] = Carriers(faceValue => new { chip = CardChips(faceValue), gold = CardGold(faceValue) }),
        ["sms"] = Sms(),
        ["inapp"] = StoreGoods.ToDictionary(
            good => Name(good.Dollars),
            good => (object)new { chip = good.Chips, gold = good.Chips / 10_000, android = ChipProduct(good.Dollars), ios = ChipProduct(good.Dollars) }),
    };

    public static object GemTable => new Dictionary<string, object>
    {
        ["card"] = Carriers(faceValue => new { gem = CardGems(faceValue) }),
        ["inapp"] = StoreGoods.ToDictionary(
            good => Name(good.Dollars), good => (object)new { gem = good.Gems, android = GemProduct(good.Dollars), ios = GemProduct(good.Dollars) }),
    };

    static Dictionary<string, object> Carriers(Func<long, object> rate) => ScratchCards.Carriers.ToDictionary(
        carrier => carrier.ToLowerInvariant(), _ => (object)ScratchCards.FaceValues.ToDictionary(value => value, value => rate(long.Parse(value, CultureInfo.InvariantCulture))));

    static Dictionary<string, object> Sms()
    {
        var sms = new Dictionary<string, object> { ["headline"] = SmsNumber };
        foreach (var carrier in ScratchCards.Carriers)
        {
            sms[carrier.ToLowerInvariant()] = SmsPrices.ToDictionary(
                price => Name(price), price => new { chip = price * 8, gold = price / 1_000, sms = $"TAV {carrier[..2].ToUpperInvariant()} {price / 1_000}" });
        }
        return sms;
    }

    static string StorePrice(int dollars) => (dollars - 0.01m).ToString("'$'0.00", CultureInfo.InvariantCulture);

    static string ChipProduct(int dollars) => $"chip_{dollars}";

    static string GemProduct(int dollars) => $"gem_{dollars}";

    static string Name(long number) => number.ToString(CultureInfo.InvariantCulture);
}
