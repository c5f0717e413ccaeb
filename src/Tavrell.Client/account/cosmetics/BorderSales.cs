/*
 * Sells avatar borders to the player. A click on a tile fills and opens the buy panel, the panel's
 * button checks the offer against the player's state held here, and only a passing check sends the
 * request. The answer to a sale writes the owned borders, the balances and the newest border into
 * shared player state before the panel closes. Messages are shown through the shop that was passed
 * in.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The shop's borders and their buy panel.</summary>
sealed class BorderSales(ShopBorderAvatar shop) : Dialog("MUA KHUNG")
{
    public IEnumerable<Node> InitPanelBuyBorAvatar() =>
        BorderOffer.List(DataHelper.DicDataBoderAvatar, MyInfo.MY_BORDERS_AVATAR).Select(ItemBuyBorderAvatar);

    public void DongPaneMua() => Hide();

    /// <summary>True for a border that the player does not own.</summary>
    static bool CheckSoHuu(int id) => !MyInfo.MY_BORDERS_AVATAR.Contains(id);

    static Node Preview(BorderOffer offer, float diameter)
    {
        var (id, avatar) = (Packed.Write(offer.Id), new Avatar(diameter));
        avatar.Face.Sprite = MyInfo.sprAvatar ?? avatar.Face.Sprite;
        // The shop's own picture of the border comes first, and the general one stands in when
        // there is none.
        avatar.Border.Sprite = DataHelper.GetBoderAvatar_Shop(id) ?? DataHelper.GetBoderAvatar(id);
        return new Node { Size = avatar.Border.Size }.Holding(avatar);
    }

    Node ItemBuyBorderAvatar(BorderOffer offer) => Shelf.Tile(
        $"Offer{offer.Id}",
        () => MoPanelMua(offer),
        Preview(offer, 116),
        Badge.Vip($"VIP {offer.Vip}"),
        Shelf.Price(offer.Price, offer.ByGem));

    void MoPanelMua(BorderOffer offer)
    {
        // The body is built anew for each click, so that the button buys the offer now on show.
        Body = new Column(
            20,
            Preview(offer, 170),
            new Badge($"VIP{offer.Vip}", Palette.Gold, Palette.Ink, 24, 18),
            Shelf.Price(offer.Price, offer.ByGem, 34),
            Theme.PrimaryButton("Mua", () => BtnMuaClick(offer))).Wide(440);
        Show();
    }

    void BtnMuaClick(BorderOffer offer)
    {
        var exists = DataHelper.DicDataBoderAvatar.ContainsKey(Packed.Write(offer.Id));
        // CheckSoHuu is true for a border that is not owned, hence the negation. Sold from this
        // check means only that nothing known here bars the sale; the server still decides.
        var outlook = offer.Check(MyInfo.MY_ID_VIP, MyInfo.CHIP, MyInfo.GEM, exists, owned: !CheckSoHuu(offer.Id));
        if (outlook == BorderSale.Sold) MuaKhungAvartar(offer);
        else shop.ShowAlert(offer.Describe(outlook)!);
    }

    void MuaKhungAvartar(BorderOffer offer) =>
        API.Instance.RequestBuyAvatarBorder(offer.Id, text => RspBuyBorder(JsonTree.Parse(text), offer));

    void RspBuyBorder(JsonTree answer, BorderOffer offer)
    {
        var sale = (BorderSale)answer["status"].Int;
        if (sale == BorderSale.Sold)
        {
            // An answer without the list leaves the owned borders as they are.
            if (answer["avatar_border"].IsArray) SignedInPlayer.ApplyOwnedBorders(answer["avatar_border"]);
            AcceptedBalance.Write(Balance.Chip, answer[API.CHIP].LongOrNull);
            AcceptedBalance.Write(Balance.Gem, answer[API.GEM].LongOrNull);
            MyInfo.MY_NEW_AVARTAR_BORDER = Packed.Write(offer.Id);
            DongPaneMua();
        }
        // A refusal that no code of the shop's names, such as chips held by a running hand, says why in its own words.
        if ((offer.Describe(sale) ?? ServerMessage.Of(answer)) is { Length: > 0 } message) shop.ShowAlert(message);
    }
}
