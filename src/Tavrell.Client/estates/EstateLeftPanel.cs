/*
 * Builds a column of captions and values and fills it from shared state. The chip and gem pills
 * are bound to the balances once, in the constructor. InitLEFT writes the owner's details and ends
 * in CapNhatLEFT, which can also be called alone to rewrite the points and revenue. Both totals
 * are only read here, so the caches must be updated before the call.
 */
namespace Tavrell.Client.Estates;

/// <summary>The owner's summary beside the map: who, how rich, and what the estate is worth and earns.</summary>
sealed class EstateLeftPanel : Column
{
    readonly Avatar Avatar = new(112);
    readonly Label txtNameUser_ = Theme.Name(290, 28);
    readonly Badge TxtVip = Badge.Vip();
    readonly MoneyPill TxtChip = MoneyPill.Chips(width: 290), TxtGem = MoneyPill.Gems(width: 290);
    readonly Label TxtPoint = Theme.Strong(), TxtTongDoanhThu = Theme.Money(), TxtSheild = Theme.Strong();

    public EstateLeftPanel(Action history) : base(14)
    {
        (Background, Padding, Width, Align) = (Looks.Plate, new(20, 22), 330, Align.Centre);
        txtNameUser_.Weight = Weight.Bold;
        TxtChip.Amount.Follows(Balance.Chip);
        TxtGem.Amount.Follows(Balance.Gem);
        AddRange(
            Avatar, txtNameUser_, TxtVip, TxtChip, TxtGem, Theme.Rule(280),
            Fact("Icon/Star", "Điểm tài sản", TxtPoint), Fact("Icon/Coins", "Doanh thu", TxtTongDoanhThu),
            Fact("Estate/Shield", "Khiên", TxtSheild),
            Theme.SecondaryButton("Lịch sử", history, 260, 64).Named("History"));
    }

    /// <summary>Everything, when the map opens.</summary>
    public void InitLEFT(string shield)
    {
        txtNameUser_.Text = MyInfo.NAME;
        TxtVip.Text = MyInfo.GetVipName();
        // The shield text is handed in by the caller and is not touched by CapNhatLEFT, so a
        // changed shield shows only after another InitLEFT.
        TxtSheild.Text = shield;
        DataHelper.GetAvatar(MyInfo.AvatarName, Avatar.Face);
        // The border named "-1" is used in two cases: MY_BOR_AVATAR is -1, or the lookup by name
        // gives null.
        Avatar.Border.Sprite = MyInfo.MY_BOR_AVATAR != -1 && DataHelper.GetBoderAvatar_Shop(MyInfo.BorderAvatarName) is { } border
            ? border
            : DataHelper.GetBoderAvatar("-1");
        CapNhatLEFT();
    }

    /// <summary>The estate's totals, after each purchase, placement, upgrade and repair. The balances follow the wallet.</summary>
    public void CapNhatLEFT()
    {
        TxtPoint.Text = Packed.Write(DataHelper.MY_DiemTaiSan);
        TxtTongDoanhThu.Text = Utilities.GetStringMoneyByLong(MyInfo.DOANHTHU);
    }

    static Row Fact(Sprite icon, string caption, Label value) =>
        new(10, new Picture(icon).Sized(30), Theme.Muted(caption, 22).Growing(), value) { Width = 290 };
}
