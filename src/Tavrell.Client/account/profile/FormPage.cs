namespace Tavrell.Client.Account;

/// <summary>A page of the profile that is a list of captioned fields over an error line and buttons.</summary>
abstract class FormPage : Column
{
    protected const float FieldWidth = 540;

    protected FormPage() : base(gap: 14) => Size = PopupInfomationManager.PageSize;

    protected Label Error { get; } = Theme.ErrorLine().Sized(760, 32);

    protected static Row Line(string caption, Node field) =>
        new(0, Theme.Muted(caption, 24).Wide(220).With(label => label.Align = Align.Start), field.Named(caption));

    protected void ShowError(string text, bool isGoodNews = false) =>
        (Error.Text, Error.Color) = (text, isGoodNews ? Palette.Success : Palette.Error);

    protected override void OnShown() => ShowError("");
}
