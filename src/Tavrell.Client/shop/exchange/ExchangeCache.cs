using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>The gold exchange's offers, fetched once per run, and the carrier last chosen.</summary>
public sealed class ExchangeCache
{
    public static ExchangeCache Instance => Stage.Shared<ExchangeCache>();

    public ExchangeOffers? Offers { get; set; }

    public string CurrentProvider { get; set; } = "";
}
