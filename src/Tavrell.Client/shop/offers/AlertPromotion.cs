/*
 * Shows the current top-up promotion and leads on to the shop. Show marks the promotion as seen in
 * stored settings, then reads MyInfo again, so each opening displays the data held at that moment;
 * a value of 2 appears as X2. Both ways out hide the dialog, and only the button goes on to the
 * shop.
 */
using Tavrell.Client.Home;

namespace Tavrell.Client.Shop;

/// <summary>The promotion on top-ups: its multiplier and end date, with a way to the top-up popup. Showing it is remembered.</summary>
public sealed class AlertPromotion : Dialog, IPromotionPopup
{
    readonly Label TxtValue = Theme.Shout("", 96), TxtDateEnd = Theme.Text("", 26);

    public AlertPromotion() : base("KHUYẾN MÃI NẠP")
    {
        Body = new Column(
            16,
            new Row(18, new Picture("Shop/Promotion").Sized(110), TxtValue),
            Theme.Text("Nạp chip trong thời gian khuyến mãi để nhận nhiều hơn!", 26),
            new Row(8, Theme.Muted("Kết thúc:", 24), TxtDateEnd),
            Theme.PrimaryButton("Nạp ngay", OnClickNapTien, 260));
        CloseButton.Clicked = OnClickClose;
        OutsideClicked = OnClickClose;
    }

    public JsonTree dataPromote { get; private set; }

    public override void Show()
    {
        Stored.SetInt(PopupAlertManager.PromotionShownKey, 1);
        dataPromote = MyInfo.PROMOTION_IN_APP;
        (TxtValue.Text, TxtDateEnd.Text) = ("X" + dataPromote["value"].Text, dataPromote["end_date"].Text);
        base.Show();
    }

    public void OnClickNapTien()
    {
        Hide();
        // With no home controller present, the tap only closes the dialog.
        HomeControllerV2.api?.ShopOnClick();
    }

    public void OnClickClose() => SoundManager.ClickThen(Hide);
}
