using Tavrell.Client.Home;

namespace Tavrell.Client.Shop;

/// <summary>A small offer that leads from the home screen to the top-up popup's chip tab.</summary>
public sealed class PopupFirstTimePurchase : Dialog, IFirstPurchaseOffer
{
    public PopupFirstTimePurchase() : base("NẠP LẦN ĐẦU")
    {
        Body = new Column(
            20,
            new Picture("Shop/FirstPurchase").Sized(220, 165),
            Theme.Paragraph("Nạp chip lần đầu để bắt đầu cuộc vui cùng bạn bè!", 560, 26),
            new Row(24, Theme.CancelButton("Để sau", closePopup).AsCancel(), Theme.PrimaryButton("Nạp ngay", purchaseNow)));
        CloseButton.Clicked = closePopup;
    }

    /// <summary>The home view of the scene, when there is one.</summary>
    static HomeControllerV2? homeviewv2 => HomeControllerV2.api;

    public void purchaseNow()
    {
        closePopup();
        homeviewv2?.ShopOnClick();
    }

    public void closePopup() => Hide();
}
