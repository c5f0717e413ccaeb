namespace Tavrell.Client;

/// <summary>A question: the left button cancels and the right one confirms. It closes only when an action calls <c>Hide</c>.</summary>
public sealed class PopupFullManager : MessageBox
{
    Action? leftOnClick, rightOnClick;

    public PopupFullManager() : base("XÁC NHẬN") =>
        Buttons.AddRange(Theme.CancelButton("Hủy", BtnLeftOnClick).AsCancel(), Theme.PrimaryButton("Đồng ý", BtnRightOnClick).AsDefault());

    public void Show(string content, Action left, Action right)
    {
        (leftOnClick, rightOnClick) = (left, right);
        ShowMsg(content);
    }

    /// <summary>The title is not shown: the question looks as it does without one.</summary>
    public void Show(string title, string content, Action left, Action right) => Show(content, left, right);

    void BtnLeftOnClick() => SoundManager.ClickThen(leftOnClick);

    void BtnRightOnClick() => SoundManager.ClickThen(rightOnClick);
}
