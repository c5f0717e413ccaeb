namespace Tavrell.Client;

/// <summary>
/// Says what to do by hand when the system has nothing that takes an outside link (a desktop has no SMS composer and may have no
/// dialler or browser), and offers the text to copy. What was to follow the link waits for its OK.
/// </summary>
public sealed class LinkFallback : MessageBox
{
    const string CopyCaption = "Sao chép";

    readonly TextButton btnCopy;
    string copyText = "";
    Action? then;

    public LinkFallback() : base("LIÊN KẾT")
    {
        btnCopy = Theme.SecondaryButton(CopyCaption, Copy, 260);
        Buttons.AddRange(btnCopy, Theme.PrimaryButton("Đóng", Close).AsCancel());
        OutsideClicked = Close;
    }

    public static LinkFallback api => Stage.Get<LinkFallback>();

    /// <param name="after">Runs when the player closes the panel; a panel that another link replaces drops it.</param>
    public void Show(string explanation, string copy, Action? after = null)
    {
        (copyText, btnCopy.Text, then) = (copy, CopyCaption, after);
        ShowMsg(explanation);
    }

    void Close()
    {
        var next = then;
        then = null;
        Hide();
        next?.Invoke();
    }

    void Copy()
    {
        SoundManager.PlayClick();
        (Owner.Clipboard.Text, btnCopy.Text) = (copyText, "Đã sao chép");
    }
}
