namespace Tavrell.Client.Home;

/// <summary>Pieces that the popups of the home screen and the lobby are put together from.</summary>
static class FormPieces
{
    /// <summary>A sunken box of captions, each with its value on the right.</summary>
    public static Column Facts(float width, params IEnumerable<(string Caption, Node Value)> facts) =>
        new(8, facts.Select(fact => new Row(16, Theme.Muted(fact.Caption, 24), fact.Value) { Justify = Align.Fill, Height = 38 }))
        {
            Background = Looks.Well,
            Padding = new(26, 16),
            Width = width,
            Align = Align.Fill,
        };

    public static Row ChipAmount(Label amount, float chipSize = 32) => new(10, new Picture(Theme.ChipPicture).Sized(chipSize), amount);

    public static Row CancelAndOk(Action cancel, Action ok) =>
        new(28, Theme.CancelButton("Hủy", cancel).AsCancel(), Theme.PrimaryButton("Đồng ý", ok).AsDefault());
}
