/*
 * Maps the id of an answer to its figure, title and return item. ItemThrowing flies the item and
 * hands the protector to CanonControll for drawing.
 */
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>Who answers a throw, and with what.</summary>
/// <param name="Title">Shown under the figure; the cannon has none.</param>
public sealed record Protector(string Figure, string Title, ItemLook ReturnItem)
{
    /// <summary>
    /// CanonControll compares against this to choose between the barrel and a titled figure.
    /// </summary>
    public static readonly Protector Canon = new("Canon", "", new("PhaBom", "Blast", Rise: 14));

    /// <summary>
    /// An id without an arm of its own becomes SoaiCa.
    /// </summary>
    public static Protector Of(int itemId) => itemId switch
    {
        ThrowRules.Cannon => Canon,
        1 => new("ThanBai", "THẦN BÀI", new("BaiVang", "Sparkle", Twirl: 60)),
        2 => new("QuyPhi", "QUÝ PHI", new("Item_quyphi", "Petals", Rise: 16, Twirl: 30)),
        4 => new("HaiPhuong", "HAI PHƯỢNG", new("Item_HaiPhuong", "Slap", Twirl: -14)),
        5 => new("ThietPhien", "THIẾT PHIẾN", new("Item_ThietPhien", "Gust", Twirl: 540)),
        _ => new("SoaiCa", "SOÁI CA", new("Item_SoaiCa", "Petals", Rise: -16, Twirl: -30)),
    };
}
