using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>The one place where the estate writes the balances that the web service gives back.</summary>
static class EstateMoney
{
    /// <summary>
    /// Writes the balances of an accepted answer. One that the answer leaves out is asked for: the chips by the money refresh; the
    /// gems have no refresh of their own, and the next answer that carries them shows them.
    /// </summary>
    public static void Apply(long? chip, long? gem)
    {
        AcceptedBalance.Write(Balance.Chip, chip);
        AcceptedBalance.Write(Balance.Gem, gem);
    }

    /// <summary>
    /// Reads the answer to a purchase of goods: on success writes the balances and adds the new copy to what the player owns,
    /// else tells <paramref name="refuse"/> why and gives null.
    /// </summary>
    public static EstateDeal? Bought(string answer, Action<string> refuse)
    {
        if (EstateDeal.Read(answer) is not { Success: true } deal)
        {
            refuse(EstateDeal.Read(answer)?.Msg is { Length: > 0 } msg ? msg : "Giao dịch không thành công.");
            return null;
        }
        Apply(deal.Chip, deal.Gem);
        // A copy whose ids the answer leaves out is bought all the same; the estate lists it when it is read again.
        if (deal.UserAssetId == "" || deal.AssetId == "") return deal;
        var health = DataHelper.TongGiaTri_CuaSanPham_TaiLevel(deal.AssetId, 1);
        DataHelper.ThemDuLieuSoHuu(deal.UserAssetId, deal.AssetId, 1, health, health);
        return deal;
    }
}
