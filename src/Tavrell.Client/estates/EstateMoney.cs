using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>The one place where the estate writes the balances that the web service gives back.</summary>
static class EstateMoney
{
    public static void Apply(long chip, long gem) => (MyInfo.CHIP, MyInfo.GEM) = (chip, gem);

    /// <summary>
    /// Reads the answer to a purchase of goods: on success writes the balances and adds the new copy to what the player owns,
    /// else tells <paramref name="refuse"/> why and gives null.
    /// </summary>
    public static EstateDeal? Bought(string answer, Action<string> refuse)
    {
        if (EstateDeal.Read(answer) is not { Success: true, Chip: { } chip, Gem: { } gem } deal || deal.UserAssetId == "")
        {
            refuse(EstateDeal.Read(answer)?.Msg is { Length: > 0 } msg ? msg : "Giao dịch không thành công.");
            return null;
        }
        Apply(chip, gem);
        var health = DataHelper.TongGiaTri_CuaSanPham_TaiLevel(deal.AssetId, 1);
        DataHelper.ThemDuLieuSoHuu(deal.UserAssetId, deal.AssetId, 1, health, health);
        return deal;
    }
}
