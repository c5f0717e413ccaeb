/*
 * Holds the shared colours: single SKColor values for text, lines and icons, and Fill gradients of
 * two or three colours for surfaces. The controls and sprites of the look read them from here, so
 * a change to one value shows wherever it is used. The fields are set once, in the order they are
 * written, which matters where one is built from another.
 */
namespace Tavrell.Client;

/// <summary>The lacquer colours: deep red, gold leaf, jade and eggshell.</summary>
public static class Palette
{
    public static readonly SKColor Text = Colours.Rgb(0xFFF6E3);
    public static readonly SKColor Muted = Colours.Rgb(0xD9BFA6);
    public static readonly SKColor Money = Colours.Rgb(0xFFD866);
    public static readonly SKColor Gems = Colours.Rgb(0x8FEBFF);
    public static readonly SKColor Error = Colours.Rgb(0xFF8A80);
    public static readonly SKColor Success = Colours.Rgb(0x5FF0A8);

    /// <summary>Flat gold, for lines and icons.</summary>
    public static readonly SKColor Gilt = Colours.Rgb(0xF6D98A);

    /// <summary>Text on gold.</summary>
    public static readonly SKColor Ink = Colours.Rgb(0x3A1A04);

    /// <summary>The darkest lacquer.</summary>
    public static readonly SKColor Night = Colours.Rgb(0x1A0508);

    /// <summary>
    /// Reads Night, so it must stay below that field: static initializers run from top to bottom,
    /// and above it Night would still be the transparent default colour.
    /// </summary>
    public static readonly Fill Backdrop = new(Colours.Rgb(0x6E1420), Colours.Rgb(0x3A0A12), Night, IsRadial: true);
    public static readonly Fill Panel = new(Colours.Rgb(0x45121A), Colours.Rgb(0x260A0F));
    public static readonly Fill Gold = new(Colours.Rgb(0xFFE9A8), Colours.Rgb(0xE8B64C), Colours.Rgb(0xB07A1E));
    /// <summary>
    /// Lighter than Gold at each of its three stops, for letters such as titles that stand on dark
    /// surfaces.
    /// </summary>
    public static readonly Fill GoldText = new(Colours.Rgb(0xFFF3C8), Colours.Rgb(0xF3CC6A), Colours.Rgb(0xC98F2A));
    public static readonly Fill Jade = new(Colours.Rgb(0x3CC48D), Colours.Rgb(0x14805A));
    public static readonly Fill Red = new(Colours.Rgb(0xE04A50), Colours.Rgb(0x9C1A26));
    public static readonly Fill Felt = new(Colours.Rgb(0x1E9A6C), Colours.Rgb(0x11694A), Colours.Rgb(0x083A29), IsRadial: true);
    public static readonly Fill Wood = new(Colours.Rgb(0x5A2A14), Colours.Rgb(0x2A1008));
    public static readonly Fill Paper = new(SKColors.White, Colours.Rgb(0xF3EBDA));
}
