/*
 * Maps a row's class, an immediate win or an invalid hand to the plaque that MBLabels shows.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>The pictures of the labels.</summary>
public static class MBDataHelper
{
    static readonly SKColor Crimson = Colours.Rgb(0xC22733), Amber = Colours.Rgb(0xB8760F);

    /// <summary>
    /// Indexed by the numeric value of MBTypeImmediate, so the order must follow that enum.
    /// </summary>
    static readonly string[] lstWin =
    [
        "TỚI TRẮNG", "12 ĐEN 1 ĐỎ", "12 ĐỎ 1 ĐEN", "BA THÙNG", "BA SẢNH", "LỤC PHÉ BÔN", "NĂM ĐÔI MỘT SÁM", "SẢNH RỒNG", "ĐỒNG MÀU",
        "BỐN SÁM", "RỒNG CUỐN",
    ];

    public static Sprite Fail { get; } = HandClassArt.Plaque("BINH LỦNG", Crimson);

    /// <summary>
    /// The two named straight flushes get plaques of their own; other values go to HandClassArt by
    /// number.
    /// </summary>
    public static Sprite GetSprRow(MBType type) => type switch
    {
        MBType.STRAIGHT_FLUSH_LOWER => HandClassArt.Plaque("THÙNG PHÁ SẢNH HẠ", Crimson),
        MBType.STRAIGHT_FLUSH_UPPER => HandClassArt.Plaque("THÙNG PHÁ SẢNH THƯỢNG", Crimson),
        _ => HandClassArt.Of((int)type),
    };

    public static Sprite GetSprWin(MBTypeImmediate type) => HandClassArt.Plaque(lstWin[(int)type], Amber);
}
