/*
 * Holds the theme's box styles as shared values, several of them built from others. Static fields
 * are initialised from top to bottom, so a style must stand below those it reads: Panel above
 * Dialog and Disc, Disc above QuietButton. Capsule and Button build styles from a fill.
 */
namespace Tavrell.Client;

/// <summary>The boxes of the theme, for any node's <see cref="Node.Background"/>.</summary>
public static class Looks
{
    /// <summary>
    /// Plate, Pill and Field read this while they are initialised; placed below them it would still
    /// be the default, a transparent colour.
    /// </summary>
    static readonly SKColor Hairline = Colours.Rgb(0xE8B64C).Faded(0.5f);

    public static readonly BoxStyle Panel = new BoxStyle(Palette.Panel, 24) { Shadow = 6 }.Edged(Palette.Gold, 2.5f);
    /// <summary>
    /// Copies Panel apart from radius and edge width, so a new fill or shadow there changes dialogs
    /// too.
    /// </summary>
    public static readonly BoxStyle Dialog = Panel with { Radius = 28, EdgeWidth = 4 };

    /// <summary>A sunken area inside a panel.</summary>
    public static readonly BoxStyle Well = new(SKColors.Black.Faded(0.3f), 16);

    /// <summary>A dark plate that carries text over the felt or a picture.</summary>
    public static readonly BoxStyle Plate = new BoxStyle(Palette.Night.Faded(0.88f), 16).Edged(Hairline, 1.5f);

    public static readonly BoxStyle Pill = new BoxStyle(SKColors.Black.Faded(0.45f), BoxStyle.Pill).Edged(Hairline, 1.5f);
    public static readonly BoxStyle Disc = Panel with { Radius = BoxStyle.Pill, Shadow = 2.5f };
    public static readonly BoxStyle Field = new BoxStyle(SKColors.Black.Faded(0.45f), 16).Edged(Hairline, 2);
    public static readonly BoxStyle FocusedField = Field.Edged(Palette.Gilt, 2.5f);
    public static readonly BoxStyle Track = new(SKColors.Black.Faded(0.5f), BoxStyle.Pill);
    public static readonly BoxStyle Selected = new BoxStyle(Palette.Gilt.Faded(0.16f), 14).Edged(Palette.Gilt, 2.5f);

    public static readonly BoxStyle GoldButton = Button(Palette.Gold);
    public static readonly BoxStyle JadeButton = Button(Palette.Jade);
    public static readonly BoxStyle RedButton = Button(Palette.Red);
    public static readonly BoxStyle QuietButton = Disc;

    /// <summary>
    /// The stripes alternate from index 0: rows 0 and 2 get the stronger 0.07, row 1 gets 0.035.
    /// </summary>
    static readonly BoxStyle EvenRow = new(SKColors.White.Faded(0.07f), 14), OddRow = new(SKColors.White.Faded(0.035f), 14);

    /// <summary>The stripe of a list's row.</summary>
    public static BoxStyle ListRow(int index) => index % 2 == 0 ? EvenRow : OddRow;

    public static BoxStyle Capsule(Fill fill) => new(fill, BoxStyle.Pill);

    static BoxStyle Button(Fill fill) => (Capsule(fill) with { Shadow = 2.5f, Gloss = true }).Edged(Palette.Gold.From.Faded(0.7f), 2);
}
