using Microsoft.Extensions.Logging;

namespace Tavrell.Client;

/// <summary>A screen's own message box and its toast; showing one hides the other. The box closes only when its action says so.</summary>
public sealed class PopupAlertManager : Node
{
    const float TIME_NOTI = 1;
    public const string PromotionShownKey = "isShowed";

    readonly MessageBox panelAlert = new();
    readonly Label txtNoti = new("", 28, Palette.Text, Weight.Bold) { MaxWidth = 1100, Wraps = true };
    readonly Node panelNoti;
    Action? okOnClick;
    bool isFinal;

    public PopupAlertManager()
    {
        Add(panelAlert).Buttons.Add(Theme.PrimaryButton("Đồng ý", OkOnClick));
        panelNoti = Add(new Row(0, txtNoti) { Background = Looks.Plate, Padding = new(36, 16), Shown = false });
    }

    public bool IsShowing => panelAlert.Shown;

    /// <summary>A badge of the owning screen that shows while there is a promotion.</summary>
    public Node? ImgGoldTime { get; set; }

    public void Show(string content, Action okClick)
    {
        if (isFinal) return;
        Stage.Log.LogDebug("show message: {Text}", content);
        MyInfo.CALL_SERVICE_INIT |= content == ConstText.ErrorConnection;
        okOnClick = okClick;
        HideNoti();
        BringToFront();
        panelAlert.ShowMsg(content);
    }

    /// <summary>The title is not shown: the box looks as it does without one.</summary>
    public void Show(string title, string content, Action okClick) => Show(content, okClick);

    /// <summary>The scene's last message: nothing replaces or hides it.</summary>
    public void ShowFinal(string content, Action leaveScene)
    {
        Show(content, leaveScene);
        isFinal = true;
    }

    public void Hide()
    {
        if (!isFinal) panelAlert.Hide();
    }

    /// <summary>A line that rises and fades within one second.</summary>
    public void ShowNoti(string msg)
    {
        Hide();
        BringToFront();
        panelNoti.StopTweens();
        (txtNoti.Text, panelNoti.Position, panelNoti.Opacity, panelNoti.Shown) = (msg, Vector2.Zero, 1, true);
        panelNoti.MoveTo(new Vector2(0, 50), TIME_NOTI);
        panelNoti.FadeTo(0, TIME_NOTI / 2).Delay(TIME_NOTI / 2).Then(HideNoti);
    }

    public void HideNoti() => panelNoti.Shown = false;

    /// <summary>Shows the promotion the first time after each init answer, and then about one time in four.</summary>
    public void showAlertPromotion()
    {
        ImgGoldTime?.Shown = true;
        if (Stored.GetInt(PromotionShownKey, -1) == -1 || Stage.Random.Next(4) == 2) Stage.Find<IPromotionPopup>()?.Show();
    }

    void OkOnClick() => SoundManager.ClickThen(okOnClick);
}
