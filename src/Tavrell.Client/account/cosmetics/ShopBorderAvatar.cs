/*
 * Builds a dialog with a header and six shelves, one for each tab, and shows one shelf at a time.
 * Each shelf gets a text and a function that makes its rows; the first four also get a check on
 * DataHelper. The constructor wires this up once, then Show refreshes the header, stocks the
 * border shelf and selects the first tab. From there tabs.Changed leads to ShowShelf, which
 * restocks any shelf but the first on each visit.
 */
namespace Tavrell.Client.Account;

/// <summary>The cosmetics shop of the home screen and the lobby: borders, estate goods, protective items and name colours.</summary>
public sealed class ShopBorderAvatar : Dialog
{
    /// <summary>
    /// InitScroll_Nha filters this id out, so this house gets no row even when DuLieuNha holds it.
    /// </summary>
    const string DefaultHouse = "5dc03420e52b8e2d238b6045";

    readonly Avatar portrait = new(72);
    readonly Label name = Theme.Name(420, 28, Align.Start);
    readonly MoneyPill TxtChip = MoneyPill.Chips(), TxtGem = MoneyPill.Gems();
    readonly Tabs tabs = new(190, "Khung", "Nhà", "Cửa hàng", "Xe", "Hộ thân", "Màu tên");
    readonly PopupAlertManager popupAlert = new();
    readonly Action closed;
    readonly Shelf[] shelves;
    readonly BorderSales PanelMua;

    public ShopBorderAvatar(Action closed) : base("CỬA HÀNG")
    {
        (this.closed, Name) = (closed, nameof(ShopBorderAvatar));
        TxtChip.Amount.Follows(Balance.Chip);
        TxtGem.Amount.Follows(Balance.Gem);
        PanelMua = Add(new BorderSales(this));
        var (pannelBuyAvoidItem, colours) = (Add(new ProtectorSales()), new ColourSales(this));
        // The order must match the captions of tabs, because the tab's index picks the shelf:
        // index 3 is "Xe" and reaches InitScroll_Xe.
        shelves =
        [
            new("Bạn đã có tất cả các khung.", PanelMua.InitPanelBuyBorAvatar, () => DataHelper.HasBorders),
            new("Chưa có nhà nào được bán.", InitScroll_Nha, () => DataHelper.HasCatalogue),
            new("Chưa có cửa hàng nào được bán.", InitScroll_Shop, () => DataHelper.HasCatalogue),
            new("Chưa có xe nào được bán.", InitScroll_Xe, () => DataHelper.HasCatalogue),
            new("Chưa có vật phẩm hộ thân nào.", pannelBuyAvoidItem.InitScroll_AvoidItem),
            new("Chưa có màu nào được bán.", colours.InitScroll_MauChu),
        ];
        Panel.Padding = Panel.Padding with { Top = 48 };
        var header = new Row(18, portrait, name.Growing(), TxtChip, TxtGem) { Padding = new(8, 4) };
        Body = new Column(14, [header, tabs, .. shelves]) { Align = Align.Fill };
        Add(popupAlert);
        tabs.Changed += ShowShelf;
    }

    /// <summary>The shop of the scene on screen.</summary>
    public static ShopBorderAvatar? Instance => Stage.Find<ShopBorderAvatar>();

    public override void Show()
    {
        PanelMua.DongPaneMua();
        InitTop();
        shelves[0].Restock();
        // ShowShelf(0) is called directly below, so the right shelf appears without relying on
        // tabs.Changed.
        tabs[0].SetSilently(true);
        ShowShelf(0);
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        closed();
    }

    /// <summary>For the estate buy panel, after a purchase.</summary>
    public void ThongBaoMuaThanhCong() => ShowAlert("Giao dịch thành công.");

    internal void ShowAlert(string text) => ScreenWord.Tell(this, text, word => popupAlert.Show(word, popupAlert.Hide));

    static IEnumerable<Node> InitScroll_Nha() => EstateRows(DataHelper.DuLieuNha.Keys.Where(id => id != DefaultHouse), "nha");

    static IEnumerable<Node> InitScroll_Shop() => EstateRows(DataHelper.DuLieuShop.Keys, "shop");

    static IEnumerable<Node> InitScroll_Xe() => EstateRows(DataHelper.DuLieuXe.Keys, "xe");

    /// <summary>
    /// Rows are built by the IEstateRows found on the stage; with none there, the shelf gets an
    /// empty sequence. Select is lazy, so each row is created only as the caller walks the result.
    /// </summary>
    static IEnumerable<Node> EstateRows(IEnumerable<string> ids, string kind) =>
        Stage.Find<IEstateRows>() is { } rows ? ids.Select(id => rows.CreateShopRow(id, kind)) : [];

    void InitTop()
    {
        // Read again at each Show, so an avatar, border or name changed meanwhile appears at the
        // next opening.
        DataHelper.GetAvatar(MyInfo.AvatarName, portrait.Face);
        (portrait.Border.Sprite, name.Text) = (DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName), MyInfo.NAME);
    }

    // The borders are stocked only when the shop opens.
    void ShowShelf(int index)
    {
        if (index > 0) shelves[index].Restock();
        foreach (var shelf in shelves)
            shelf.Shown = shelf == shelves[index];
    }
}
