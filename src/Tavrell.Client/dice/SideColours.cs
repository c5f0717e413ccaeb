namespace Tavrell.Client.Dice;

/// <summary>Tai is red and Xiu is blue, in the room and in the small game.</summary>
static class SideColours
{
    public static readonly Fill Tai = new(Colours.Rgb(0xC2303A), Colours.Rgb(0x5E0F1A), isRadial: true);
    public static readonly Fill Xiu = new(Colours.Rgb(0x2F6FB5), Colours.Rgb(0x122A55), isRadial: true);

    /// <summary>A winning side glows in its own colour: a gold veil would turn the blue grey, as if it were switched off.</summary>
    public static readonly Fill TaiLit = new(Colours.Rgb(0xF2545C), Colours.Rgb(0xA81E2C), isRadial: true);

    public static readonly Fill XiuLit = new(Colours.Rgb(0x5AA6F2), Colours.Rgb(0x1F56A0), isRadial: true);
}
