namespace Tavrell.Domain.Estates;

/// <summary>A good of the goods shop. <paramref name="quantity"/> -1 has no stock figure; a <paramref name="sale"/> of 0 or less is no reduction.</summary>
public sealed record GoodsItem(string id, string name, string des, string image, int bought, int quantity, long price, long sale)
{
    /// <summary>What one unit costs.</summary>
    public long UnitPrice => sale > 0 ? sale : price;

    public static FetchedList<GoodsItem> ReadAll(JsonTree data) => FetchedList.Read(data, item => item.IsObject ? new GoodsItem(
        item["_id"]["$id"].Text, item["name"].Text, item["description"].Text, item["image"].Text, item["bought"].Int,
        item["qty"].Text is "" or "null" ? 0 : item["qty"].Int, item["price"].Long, item["sale"].Long) : null);
}

/// <summary>One of the player's orders, as the history lists it.</summary>
public sealed record GoodsOrder(string ItemName, string Id, string Quantity, string Status, string Address, string CreatedDate)
{
    /// <summary>The history's answer, whose root is the array.</summary>
    public static FetchedList<GoodsOrder> ReadAll(string text) => FetchedList.Read(text, order => order.IsObject ? new GoodsOrder(
        order["item_name"].Text, order["_id"]["$id"].Text, order["qty"].Text, order["status"].Text, order["address"].Text,
        order["created_date"].Text) : null);
}

/// <summary>Where an order is sent: every part must be filled in, and is sent as typed.</summary>
public sealed record DeliveryAddress(string Name, string Phone, string HouseNumber, string Street, string Ward, string District, string City)
{
    /// <summary>The alert for the first part that is empty, in the order of the form, or null.</summary>
    public string? Missing => (Name, Phone, HouseNumber, Street, Ward, District, City) switch
    {
        ("", _, _, _, _, _, _) => "Bạn Chưa Nhập Tên",
        (_, "", _, _, _, _, _) => "Bạn Chưa Nhập Số Điện Thoại",
        (_, _, "", _, _, _, _) => "Bạn Chưa Nhập Số Nhà",
        (_, _, _, "", _, _, _) => "Bạn Chưa Nhập Tên Đường",
        (_, _, _, _, "", _, _) => "Bạn Chưa Nhập Phường Xã",
        (_, _, _, _, _, "", _) => "Bạn Chưa Nhập Quận",
        (_, _, _, _, _, _, "") => "Bạn Chưa Nhập Thành Phố",
        _ => null,
    };

    public override string ToString() =>
        $"Tên:{Name}, Điện thoại:{Phone}, Số nhà:{HouseNumber}, Đường:{Street}, Phường:{Ward}, Quận:{District}, Thành Phố:{City}";
}
