namespace Tavrell.Client;

/// <summary>A screen's own message box and its toast; showing one hides the other. The box closes only when its action says so.</summary>
public sealed class PopupAlertManager : Node
{
    const float TIME_NOTI = 1;
    public const string PromotionShownKey = "isShowed";

    readonly MessageBox box = new();
    readonly Label txtNoti = new("", 28, Palette.Text, Weight.Bold) { MaxWidth = 1100, Wraps = true };
    readonly Node toast;
    Action? okOnClick;

    public PopupAlertManager()
    {
        Add(box).Buttons.Add(Theme.PrimaryButton("Đồng ý", () => MessageBox.Click(okOnClick)));
        toast = Add(new Row(0, txtNoti) { Background = Looks.Plate, Padding = new(36, 16), Shown = false });
    }

    public bool IsShowing => box.Shown;

    public void Show(string content, Action okClick)
    {
        MyInfo.CALL_SERVICE_INIT |= content == ConstText.ErrorConnection;
        okOnClick = okClick;
        HideNoti();
        BringToFront();
        box.ShowMessage(content);
    }

    public void Hide() => box.Hide();

    /// <summary>A line that rises and fades within one second.</summary>
    public void ShowNoti(string msg)
    {
        Hide();
        BringToFront();
        toast.StopTweens();
        (txtNoti.Text, toast.Position, toast.Opacity, toast.Shown) = (msg, Vector2.Zero, 1, true);
        toast.MoveTo(new Vector2(0, 50), TIME_NOTI);
        toast.FadeTo(0, TIME_NOTI / 2).Delay(TIME_NOTI / 2).Then(HideNoti);
    }

    public void HideNoti() => toast.Shown = false;

    /// <summary>Shows the promotion the first time after each init answer, and then about one time in four.</summary>
    public void showAlertPromotion()
    {
        if (Stored.GetInt(PromotionShownKey, -1) == -1 || Stage.Random.Next(4) == 2) Stage.Find<IPromotionPopup>()?.Show();
    }
}
