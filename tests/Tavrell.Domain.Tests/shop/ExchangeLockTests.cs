using Tavrell.Domain.Shop;

namespace Tavrell.Domain.Tests.Shop;

public sealed class ExchangeLockTests
{
    // Four cards and limits for five VIP levels: the answer names more levels than there are cards, and no level takes the last card.
    static readonly ExchangeOffers Offers = ExchangeOffers.Read("""
        {"gold_to_card":{"provider":["viettel"],"rate":{"10000":12,"50000":60,"500000":600,"1000000":1200}},
         "vip_exchange_card":[10000,10000,50000,50000,500000],"gold_to_chip":{}}
        """);

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0, 5)]
    [InlineData(3, 0, null)]
    [InlineData(0, 1, null)]
    [InlineData(1, 1, 3)]
    [InlineData(1, 3, null)]
    [InlineData(2, 4, 5)]
    [InlineData(2, 5, null)]
    [InlineData(3, 2, 4)]
    [InlineData(2, 9, null)]
    public void ACardIsLockedUntilTheLowestLevelWhoseLimitTakesIt(int card, int vipLevel, int? lockLevel) =>
        Assert.Equal(lockLevel, Offers.LockLevel(card, vipLevel));
}
