namespace Tavrell.Client;

/// <summary>
/// A gold-edged panel with a ribbon title over a dimmed window, as large as its <see cref="Body"/>. It starts hidden.
/// </summary>
public class Dialog : Modal
{
    readonly Ribbon ribbon;

    public Dialog(string title = "")
    {
        Shown = false;
        Panel = Add(new Column { Background = Looks.Dialog, Padding = new(44, 68, 44, 36), BlocksPointer = true, Y = -12 });
        ribbon = Panel.Add(new Ribbon(title).Anchored(Anchor.Top, 0, -34));
        CloseButton = Panel.Add(Theme.RoundButton("Icon/Close", Hide, 60).Anchored(Anchor.TopRight, -16, -16));
    }

    public Column Panel { get; }

    /// <summary>Hides the dialog unless it is rebound. Hide the button where there must be no way to close.</summary>
    public Button CloseButton { get; }

    public string Title { get => ribbon.Text; set => ribbon.Text = value; }

    public Node? Body
    {
        get;
        set
        {
            field?.Destroy();
            field = value is null ? null : Panel.Insert(0, value);
        }
    }

    public virtual void Show() => Shown = true;

    public virtual void Hide() => Shown = false;

    protected override void OnShown()
    {
        Panel.StopTweens();
        Panel.Scaled(0.9f).ScaleTo(1, 0.18f, Ease.OutBack);
    }
}
