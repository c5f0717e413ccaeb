using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>Where the shop writes the balances that an answer gives.</summary>
static class ShopMoney
{
    /// <summary>Writes what the answer carries. Missing chips are asked of the server; gems have no refresh of their own, so the
    /// next answer that carries them shows them.</summary>
    public static void Apply(TopUpBalances balances, string currency)
    {
        if (currency == TopUpAnswer.Chip) AcceptedBalance.Write(Balance.Chip, balances.Amount);
        else AcceptedBalance.Write(Balance.Gem, balances.Amount);
        if (balances.Gold is { } gold) MyInfo.GOLD = gold;
        if (balances.VipPoint is { } vip) MyInfo.VIPPOINT = vip;
    }
}
