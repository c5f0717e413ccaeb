using Tavrell.Client.Account;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>
/// The estate's goods in the cosmetics shop's house, shop and car tabs, with a buy panel of their own. A purchase here only adds
/// the copy to the owned assets; it is placed from the estate.
/// </summary>
public sealed class EstateShopRows : Node, IEstateRows
{
    readonly Modal PanelBuy;
    readonly TestItemInHome buy;

    public EstateShopRows()
    {
        buy = new TestItemInHome(RequestMuaVatPham) { Closed = () => PanelBuy!.Shown = false };
        PanelBuy = Add(new Modal { Shown = false }.Holding(buy));
    }

    public Node CreateShopRow(string id, string kind)
    {
        var (goods, type) = kind switch
        {
            "nha" => (DataHelper.DuLieuNha.GetValueOrDefault(id), EstateMap.House),
            "shop" => (DataHelper.DuLieuShop.GetValueOrDefault(id), EstateMap.Shop),
            _ => (DataHelper.DuLieuXe.GetValueOrDefault(id), EstateMap.Car),
        };
        goods ??= new My_Item(id, 0, 0);
        var revenue = Utilities.GetStringMoneyByLong(EstateBook.Valuer.GetDoanhThuByIDTong(id, 1, type));
        var info = type == EstateMap.House ? EstateText.XuLyChuoiThongTin(goods.thongtin) : goods.thongtin;
        var picture = new Picture().Sized(180, 110);
        if (goods.img != "") API.Instance.Load_SprItem(goods.img, picture);
        var prices = new Row(10, Shelf.Price(goods.gem, byGem: true, size: 22));
        if (goods.chip != 0) prices.Add(Shelf.Price(goods.chip, size: 22));
        return Shelf.Tile($"{kind} {id}", () => BtnClockClick(goods, info, revenue),
            picture, Theme.Name(200, 24).With(name => name.Text = goods.ten), Theme.Money($"{revenue} / level", 20), prices);
    }

    void BtnClockClick(My_Item goods, string info, string revenue)
    {
        SoundManager.PlayClick();
        buy.InitItemInShop(goods.id, goods.ten, info, goods.gem, goods.chip, goods.diemtaisan, revenue);
        (PanelBuy.Shown, buy.Shown) = (true, true);
        buy.Pop();
    }

    void RequestMuaVatPham(string id, string material) =>
        // Answered after the shop was left, the purchase is still written: a destroyed row shows nothing.
        API.Instance.RequestMuaVatPham(id, material, RspLayMuaVatPham);

    void RspLayMuaVatPham(string answer)
    {
        if (EstateMoney.Bought(answer, buy.ThongBaoLoi) is null) return;
        ShopBorderAvatar.Instance?.ThongBaoMuaThanhCong();
        PanelBuy.Shown = false;
    }
}
