namespace Tavrell.Domain.Shop;

/// <summary>One face value of the scratch cards: what it credits.</summary>
public sealed record CardRate(string FaceValue, long Amount, long Gold);

/// <summary>One good of the app store.</summary>
/// <param name="Price">The member name, the store price in dollars.</param>
public sealed record StoreGood(string Price, long Amount, long Gold, string AndroidId, string IosId)
{
    /// <summary>The price less one cent, in the shortest form of a single-precision number and never in exponent form ("5" gives 4.99).</summary>
    public string ShownPrice =>
        Packed.ToDouble(Price) is { } dollars && float.IsFinite((float)dollars - 0.01f)
            ? ((decimal)((float)dollars - 0.01f)).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";
}

/// <summary>One price of the SMS top-ups, as the first carrier's table gives it.</summary>
public sealed record SmsPrice(string Price, long Chip, long Gold);

/// <summary>The SMS offers: the short number, the carriers in the answer's order, and the body of each carrier's message by price.</summary>
public sealed record SmsTable(int Headline, IReadOnlyList<string> Carriers, IReadOnlyList<SmsPrice> Prices, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Bodies)
{
    /// <summary>The text to send for a price by a carrier; empty when that carrier's table lacks the price.</summary>
    public string Body(string carrier, string price) =>
        Bodies.GetValueOrDefault(carrier)?.GetValueOrDefault(price) ?? "";

    public static SmsTable Read(JsonTree sms)
    {
        var tables = sms.Members.Where(member => member.Value.IsObject).ToList();
        var prices = tables.Count == 0 ? [] : tables[0].Value.Members
            .Select(entry => new SmsPrice(entry.Key, entry.Value["chip"].Long, entry.Value["gold"].Long)).ToList();
        return new(
            sms["headline"].Int, [.. tables.Select(table => table.Key)], prices,
            tables.ToDictionary(
                table => table.Key,
                table => (IReadOnlyDictionary<string, string>)table.Value.Members.ToDictionary(entry => entry.Key, entry => entry.Value["sms"].Text)));
    }
}

/// <summary>
/// A rate table of the web service, chips or gems, read once at the edge. A section that is absent or malformed is null or empty, and
/// leaves the others whole; entries whose amounts are not whole numbers are left out.
/// </summary>
public sealed record RateTable(IReadOnlyList<CardRate>? Cards, IReadOnlyList<StoreGood>? Store, SmsTable? Sms)
{
    /// <param name="currency"><see cref="TopUpAnswer.Chip"/> or <see cref="TopUpAnswer.Gem"/>; only the chip table's SMS offers are read.</param>
    public static RateTable Read(JsonTree table, string currency)
    {
        var card = table["card"];
        var firstCarrier = card.Members.Select(member => member.Value).FirstOrDefault(carrier => carrier.IsObject);
        return new(
            card.IsObject ? [.. firstCarrier.Members.Where(rate => rate.Value[currency].LongOrNull is not null)
                .Select(rate => new CardRate(rate.Key, rate.Value[currency].Long, rate.Value["gold"].Long))] : null,
            table["inapp"].IsObject ? [.. table["inapp"].Members.Where(good => good.Value[currency].LongOrNull is not null)
                .Select(good => new StoreGood(good.Key, good.Value[currency].Long, good.Value["gold"].Long, good.Value["android"].Text, good.Value["ios"].Text))] : null,
            currency == TopUpAnswer.Chip && table["sms"].IsObject ? SmsTable.Read(table["sms"]) : null);
    }
}
