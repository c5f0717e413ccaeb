/*
 * Runs an event shop as a dialog with three popups beside it, for ordering, detail and history.
 * The constructor requests the goods, and GetInfoShopComplete turns them into ItemPT cards that
 * report clicks to onItemClick. A buy click stores idItem and priceItem, onChangeInputQuantity
 * derives chipcan from the price and the typed quantity, and onBuyItem checks the order against
 * chipcan before sending it. Closing destroys the shop, so the list and history callbacks test
 * IsDestroyed before they touch its nodes.
 */
using Tavrell.Domain.Account;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>
/// Real goods sold for chips during an event, sent to an address that the player types. The web service takes the chips and records
/// the order; the chips follow through the money refresh.
/// </summary>
public sealed class ShopPhongThuy : Dialog
{
    public const string Path = "Modules/PanelShopPhongThuy";

    readonly Grid Container = new(4, 20);
    readonly Node GroupBuy;
    readonly Dialog PopupBuy = new("ĐẶT HÀNG"), PopupDetail = new("CHI TIẾT"), PopupHistory = new("LỊCH SỬ ĐẶT HÀNG");
    readonly Label txtDes = Theme.Paragraph("", 720, 26);
    readonly ListView<GoodsOrder, ItemHisPT> ContainerHistory;
    readonly TextField inputSoluong = Theme.NumberField("Số lượng", 200, 4);
    readonly TextField inputChipCan = Theme.Field("", 300).With(field => field.ReadOnly = true);
    readonly TextField inputTen = Address("Họ và tên"), inputSDT = Address("Số điện thoại"), inputSonha = Address("Số nhà");
    readonly TextField inputTenDuong = Address("Tên đường"), inputPhuongXa = Address("Phường / Xã"), inputQuan = Address("Quận / Huyện");
    readonly TextField inputThanhPho = Address("Tỉnh / Thành phố");

    public ShopPhongThuy() : base("PHONG THỦY")
    {
        Shown = true;
        GroupBuy = new Column(20, Container, Theme.SecondaryButton("Lịch sử đặt hàng", onOpenHistory, 300));
        Body = GroupBuy;
        CloseButton.Clicked = onCloseShopPT;

        PopupBuy.Body = new Column(16,
            new Row(20, Theme.Muted("Số lượng", 24), inputSoluong.Named("inputSoluong"), Theme.Muted("Chip cần", 24),
                inputChipCan.Named("inputChipCan")),
            new Grid(2, new Vector2(20, 10), [.. new[] { inputTen, inputSDT, inputSonha, inputTenDuong, inputPhuongXa, inputQuan, inputThanhPho }
                .Select(Labelled)]),
            Theme.PrimaryButton("Đặt hàng", onBuyItem, 260));
        PopupBuy.CloseButton.Clicked = onClosePopBuy;
        PopupDetail.Body = txtDes;
        PopupDetail.CloseButton.Clicked = onClosePopDetail;
        ContainerHistory = new ListView<GoodsOrder, ItemHisPT>(150, () => new ItemHisPT(), (row, order, index) =>
        {
            row.Background = Looks.ListRow(index);
            row.init(order);
        })
        { EmptyNotice = Theme.Muted("Bạn chưa có đơn hàng nào", 26) };
        PopupHistory.Body = ContainerHistory.Sized(980, 480);
        PopupHistory.CloseButton.Clicked = onCloseHistory;
        // The popups join the panel's parent and not GroupBuy, so hiding GroupBuy for the history
        // does not hide PopupHistory with it.
        Panel.Parent!.AddRange(PopupBuy, PopupDetail, PopupHistory);
        inputSoluong.Changed += _ => onChangeInputQuantity();

        API.Instance.BaseCallService("/event/shopitems", [], GetInfoShopComplete);
    }

    public string idItem { get; private set; } = "";

    /// <summary>
    /// Kept as text, just as the card sent it; onChangeInputQuantity parses it.
    /// </summary>
    public string priceItem { get; private set; } = "0";

    /// <summary>What the order costs: the quantity times the unit price.</summary>
    public long chipcan { get; private set; }

    /// <summary>
    /// The meaning of text depends on kind: a description for Detail, "id,price" for Buy.
    /// "12,50000" sets idItem to 12 and priceItem to 50000. Each branch hides the other popup
    /// first, so that detail and order are not open together.
    /// </summary>
    public void onItemClick(string text, int kind)
    {
        switch (kind)
        {
            case ItemPT.Detail:
                txtDes.Text = text;
                PopupBuy.Hide();
                PopupDetail.Show();
                break;
            case ItemPT.Buy:
                PopupDetail.Hide();
                PopupBuy.Show();
                var parts = text.Split(',');
                (idItem, priceItem) = (parts[0], parts.ElementAtOrDefault(1) ?? "0");
                inputSoluong.Text = "1";
                // Prices the new item at once: if the field already read 1, the assignment above
                // may not raise Changed, and chipcan would still hold the previous item's cost.
                onChangeInputQuantity();
                break;
        }
    }

    /// <summary>
    /// A quantity of 3 at a price of 50000 gives 150000. If either text cannot be read, chipcan and
    /// the shown cost stay as they were.
    /// </summary>
    public void onChangeInputQuantity()
    {
        if (Packed.ToInt(inputSoluong.Text) is not { } quantity || Packed.ToLong(priceItem) is not { } price) return;
        chipcan = Saturating.Multiply(quantity, price);
        inputChipCan.Text = Utilities.GetStringMoneyByLongBigSmall(chipcan);
    }

    public void onBuyItem()
    {
        SoundManager.PlayClick();
        // A quantity that is not a whole number leaves the cost as it was, and the order is not sent.
        if (Packed.ToInt(inputSoluong.Text) is not { } quantity) return;
        var address = new DeliveryAddress(inputTen.Text, inputSDT.Text, inputSonha.Text, inputTenDuong.Text, inputPhuongXa.Text,
            inputQuan.Text, inputThanhPho.Text);
        // The first failing check gives the message. Quantity comes first because 0 makes chipcan
        // 0, which would pass the chip check. The chips are compared with the cost that
        // onChangeInputQuantity last stored, and a null from address.Missing lets the order
        // through.
        var refusal = quantity < 1 ? "Số Lượng Mua Ít Nhất Là 1" : MyInfo.CHIP < chipcan ? "Bạn Không Đủ Chip Để Mua" : address.Missing;
        if (refusal is not null)
        {
            AlertController.api.showAlert(refusal);
            return;
        }
        // The unit price and chipcan stay out of the request, which carries the item, the quantity
        // as typed and the address.
        API.Instance.BaseCallService("/event/buyshopitem",
            new() { { "item", idItem }, { "qty", inputSoluong.Text }, { "address", address.ToString() } }, BuyShopPhongThuyComplete);
    }

    public void onOpenHistory()
    {
        SoundManager.PlayClick();
        // onCloseHistory reverses this; without that step the goods would stay hidden after the
        // history closes.
        GroupBuy.Shown = false;
        PopupHistory.Show();
        API.Instance.BaseCallService("/event/orderhistory", [], text =>
        {
            if (!IsDestroyed) ContainerHistory.Show(GoodsOrder.ReadAll(text));
        });
    }

    public void onCloseHistory()
    {
        SoundManager.PlayClick();
        GroupBuy.Shown = true;
        PopupHistory.Hide();
    }

    public void onClosePopBuy() => SoundManager.ClickThen(PopupBuy.Hide);

    public void onClosePopDetail() => SoundManager.ClickThen(PopupDetail.Hide);

    public void onCloseShopPT() => SoundManager.ClickThen(Destroy);

    void GetInfoShopComplete(string text)
    {
        var answer = JsonTree.Parse(text);
        // Only a shop that says it is closed is closed: a failed or unreadable list leaves the shop as it was.
        if (IsDestroyed || !answer.IsObject) return;
        if (answer["status"].Int != 1)
        {
            AlertController.api.showAlert("Đã Hết Giờ Diễn Ra Sự Kiện!");
            Destroy();
            return;
        }
        // Cards already on the shelf are cleared only once the new list has been read, so an
        // unreadable one does not empty it.
        if (GoodsItem.ReadAll(answer["data"]) is not { IsRead: true } goods) return;
        Container.DestroyChildren();
        foreach (var item in goods.Items)
            Container.Add(new ItemPT()).init(item, onItemClick);
    }

    /// <summary>
    /// There is no IsDestroyed test here because the answer touches no node of the shop: an order
    /// answered after the shop closes still shows its message and updates the chips.
    /// </summary>
    void BuyShopPhongThuyComplete(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int != 1)
        {
            AlertController.api.showAlert(ServerMessage.Of(answer));
            return;
        }
        AlertController.api.showAlert("Đặt Hàng Thành Công, Đơn Hàng Sẽ Được Giao Từ 5 - 7 Ngày");
        // The money refresh follows every order, so an answer without its chips needs no other request.
        if (answer["chip"].LongOrNull is { } chips) MyInfo.CHIP = chips;
        SFS.Instance.SendZoneRefreshData();
    }

    /// <summary>
    /// The placeholder doubles as the node's name, and Labelled takes its caption from that name,
    /// so renaming a field changes its visible label.
    /// </summary>
    static TextField Address(string placeholder) => Theme.Field(placeholder, 420).Named(placeholder);

    // A filled field keeps its label above it, where its placeholder no longer shows.
    static Column Labelled(TextField field) => new(4, Theme.Muted(field.Name, 20), field) { Align = Align.Start };
}
