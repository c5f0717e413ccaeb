/*
 * Keeps one message dialog that Show fills, reveals and pops, and that its own button hides
 * through CloseAlert, which also blanks the message so that Text reads empty again once the dialog
 * is closed.
 */
namespace Tavrell.Client.Estates;

/// <summary>A panel's own message box, over the panel, until its close control.</summary>
sealed class EstateAlert : Node
{
    readonly Label TxtAlert = Theme.Paragraph("", 520, 26);

    public EstateAlert()
    {
        (Size, Background, BlocksPointer, Shown, Name) = (new(620, 240), Looks.Dialog, true, false, "Alert");
        Add(new Column(24, TxtAlert, Theme.PrimaryButton("Đồng ý", CloseAlert, 200)));
    }

    public string Text => TxtAlert.Text;

    public void Show(string message)
    {
        TxtAlert.Text = message;
        Shown = true;
        this.Pop();
    }

    public void CloseAlert()
    {
        TxtAlert.Text = "";
        Shown = false;
    }
}
