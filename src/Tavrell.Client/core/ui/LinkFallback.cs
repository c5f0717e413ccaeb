namespace Tavrell.Client;

/// <summary>
/// Says what to do by hand when the system has nothing that takes an outside link (a desktop has no SMS composer and may have no
/// dialler), and offers the text to copy.
/// </summary>
public sealed class LinkFallback : MessageBox
{
    const string CopyCaption = "Sao chép";

    readonly TextButton btnCopy;
    string copyText = "";

    public LinkFallback() : base("LIÊN KẾT")
    {
        btnCopy = Theme.SecondaryButton(CopyCaption, Copy, 260);
        Buttons.AddRange(btnCopy, Theme.PrimaryButton("Đóng", Hide));
        OutsideClicked = Hide;
    }

    public static LinkFallback api => Stage.Get<LinkFallback>();

    public void Show(string explanation, string copy)
    {
        (copyText, btnCopy.Text) = (copy, CopyCaption);
        ShowMsg(explanation);
    }

    void Copy()
    {
        SoundManager.PlayClick();
        (Owner.Clipboard.Text, btnCopy.Text) = (copyText, "Đã sao chép");
    }
}
