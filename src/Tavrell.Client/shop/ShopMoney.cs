using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>Where the shop writes the balances that an answer gives.</summary>
static class ShopMoney
{
    public static void Apply(TopUpBalances balances, string currency)
    {
        if (currency == TopUpAnswer.Chip) MyInfo.CHIP = balances.Amount;
        else MyInfo.GEM = balances.Amount;
        (MyInfo.GOLD, MyInfo.VIPPOINT) = (balances.Gold, balances.VipPoint);
    }
}
