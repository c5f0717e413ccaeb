namespace Tavrell.Client.Estates;

/// <summary>The safe on a panel of its own, as the utilities panel shows it.</summary>
public sealed class SafeDialog : Dialog
{
    public const string Path = "Modules/KETSAT";

    readonly KetSatConTroll safe = new();

    public SafeDialog() : base("KÉT SẮT")
    {
        Shown = true;
        Body = safe;
        CloseButton.Clicked = Destroy;
    }

    public void OpenFromChatTienIch() => safe.OpenFromChatTienIch();
}
