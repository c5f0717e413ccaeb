/*
 * Lists colours for chat lines as tiles and buys one after a confirmation. The confirmed purchase
 * is checked here first, then sent; a successful answer writes the chip balance and starts a
 * second request, which refills the shared table of colours by user name. Price and VIP level are
 * read from DataHelper at each use, not kept from when the tiles were built.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The shop's colours for the player's chat lines.</summary>
sealed class ColourSales(ShopBorderAvatar shop)
{
    static ShopColor Offer => DataHelper.ShopColorItems;

    /// <summary>
    /// OfType drops the nulls, so a colour that cannot be read gets no tile.
    /// </summary>
    public IEnumerable<Node> InitScroll_MauChu() => Offer.color.Select(ItemColor).OfType<Node>();

    /// <summary>Null for a colour that cannot be read.</summary>
    Node? ItemColor(string text)
    {
        if (Packed.Ints(text, DelimiterKey.comma) is not [var red, var green, var blue]) return null;
        // Saturating holds each channel within 0 to 255: 300 becomes 255, where an unchecked cast
        // would wrap it to 44.
        var colour = new SKColor(byte.CreateSaturating(red), byte.CreateSaturating(green), byte.CreateSaturating(blue));
        return Shelf.Tile(
            text,
            () => colorItemClick(text),
            new Node { Background = Looks.GoldButton with { Fill = colour, Gloss = false, EdgeWidth = 4 } }.Sized(92),
            new Label(MyInfo.NAME, 24, colour, Weight.Bold) { Width = 196, MayBeCut = true },
            Badge.Vip($"Vip.{Offer.minvip}"),
            Shelf.Price(Offer.cost));
    }

    void colorItemClick(string colour) => AlertController.api.showAlert(
        "Bạn Muốn Mua Màu Này Với Giá " + Utilities.GetStringMoneyByLong(Offer.cost), () => Buy(colour), showCancel: true);

    void Buy(string colour)
    {
        // Chips are checked before the VIP level, so a player short of both hears only of the
        // chips.
        if (MyInfo.CHIP < Offer.cost) shop.ShowAlert("Bạn Không Đủ Chip Để Mua Màu Này!");
        else if (MyInfo.MY_ID_VIP < Offer.minvip) shop.ShowAlert($"Bạn Cần Đạt VIP {Offer.minvip} Để Mua Màu Này!");
        else API.Instance.BaseCallService("/userinfo/changeColor", new() { { "color", colour } }, RspColorChangeComplete);
    }

    void RspColorChangeComplete(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int != 1)
        {
            AlertController.api.showAlert(ServerMessage.Of(answer));
            return;
        }
        AcceptedBalance.Write(Balance.Chip, answer[API.CHIP].LongOrNull);
        shop.ShowAlert("Đổi Màu Vip Vip Công");
        API.Instance.BaseCallService("/userinfo/usercolor", [], RspListUserColor);
    }

    static void RspListUserColor(string text)
    {
        // Anything but an array leaves the present table untouched.
        if (JsonTree.Parse(text) is { IsArray: true } colours)
            DataHelper.UserColorChat.Refill(colours, (entry, _) => (entry[API.UNAME].Text, entry["color"].Text));
    }
}
