using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>A good on the shelf: its picture, what is sold and left, the price and a reduced price struck through the old one.</summary>
public sealed class ItemPT : Column
{
    /// <summary>What a row asks of the shop: 0 for the detail (with the description), 1 for the buy button ("id,price").</summary>
    public const int Detail = 0, Buy = 1;

    readonly Picture picture = new Picture("Icon/FengShui").Sized(130);
    readonly Label txtName = Theme.Name(250, 24), txtBought = Theme.Muted("", 20), txtStock = Theme.Muted("", 20);
    readonly Label txtPrice = Theme.Money("", 22), txtSale = new("", 22, Palette.Success, Weight.Bold);
    readonly Node line = new() { Background = new BoxStyle(Palette.Error), Size = new(150, 3) };
    readonly TextButton btnBuy;

    public ItemPT() : base(gap: 6)
    {
        // Every card starts at its top and keeps its buttons on its bottom edge, whatever lines its price takes.
        (Background, Size, Padding, Justify) = (Looks.Plate, new(280, 400), new Padding(14, 14), Align.Start);
        btnBuy = Theme.PrimaryButton("Mua", () => Chose(Buy), 110, 56);
        AddRange(picture, txtName, new Row(12, txtBought, txtStock), new Node { Size = new(250, 30) }.Holding(txtPrice, line), txtSale,
            new Row(10, Theme.QuietButton("Chi tiết", () => Chose(Detail), 120, 56), btnBuy).Anchored(Anchor.Bottom, 0, 14));
    }

    GoodsItem? item;
    Action<string, int>? callback;

    public void init(GoodsItem record, Action<string, int> chose)
    {
        (item, callback) = (record, chose);
        Name = "Goods " + record.name;
        btnBuy.Name = "Mua " + record.name;
        API.Instance.Load_Spr(API.FileUrl(API.DOMAIN + "/files/shop/", record.image), picture);
        txtName.Text = record.name;
        txtBought.Text = "Đã Bán:" + Packed.Write(record.bought);
        txtStock.Shown = record.quantity != -1;
        txtStock.Text = $"Còn {Packed.Write(record.quantity)} Mẫu";
        txtPrice.Text = "Giá:" + Utilities.GetStringMoneyByLongBigSmall(record.price);
        line.Shown = record.sale > 0;
        txtSale.Shown = record.sale > 0;
        txtSale.Text = "Giảm Còn:" + Utilities.GetStringMoneyByLongBigSmall(record.sale);
        txtPrice.Color = record.sale > 0 ? Palette.Muted : Palette.Money;
    }

    void Chose(int kind)
    {
        SoundManager.PlayClick();
        if (item is null) return;
        callback?.Invoke(kind == Detail ? item.des : $"{item.id},{Packed.Write(item.UnitPrice)}", kind);
    }
}

/// <summary>One of the player's orders.</summary>
public sealed class ItemHisPT : Column
{
    readonly Label name = Theme.Strong("", 24), quantity = Theme.Muted("", 22), status = Theme.Money("", 22), date = Theme.Muted("", 20);
    readonly Label address = Theme.Paragraph("", 900, 22, Align.Start);

    public ItemHisPT() : base(gap: 4)
    {
        (Align, Padding) = (Align.Start, new Padding(24, 8));
        AddRange(new Row(24, name, quantity, status, date) { Justify = Align.Start }, address);
    }

    public void init(GoodsOrder order)
    {
        (name.Text, quantity.Text, status.Text, date.Text) = (order.ItemName, "số lượng:" + order.Quantity, order.Status, order.CreatedDate);
        address.Text = "địa chỉ:" + order.Address;
    }
}
