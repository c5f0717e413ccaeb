namespace Tavrell.Client.Dice;

/// <summary>Tai is red and Xiu is blue, in the room and in the small game.</summary>
static class SideColours
{
    public static readonly Fill Tai = new(Colours.Rgb(0xC2303A), Colours.Rgb(0x5E0F1A), isRadial: true);
    public static readonly Fill Xiu = new(Colours.Rgb(0x2F6FB5), Colours.Rgb(0x122A55), isRadial: true);
}
