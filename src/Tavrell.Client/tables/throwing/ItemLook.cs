using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>The pictures of a thrown item, and how the mark that it leaves moves before it fades.</summary>
/// <param name="Rise">Canvas units; a wet mark runs down, smoke goes up.</param>
/// <param name="Twirl">Degrees.</param>
public sealed record ItemLook(string Item, string Mark, float Rise = 0, float Twirl = 0)
{
    /// <summary>The items that players throw, by kind.</summary>
    public static IReadOnlyList<ItemLook> Throwable { get; } =
    [
        new("Tomato", "Splat", Rise: -22),
        new("Slipper", "Slap", Twirl: 14),
        new("Bucket", "Splash", Rise: -30),
        new("Train", "Steam", Rise: 26),
        new("PaintBomb", "Paint", Twirl: -30),
        new("Rocket", "Blast", Rise: 14),
    ];

    public Sprite Flying => $"Throw/Item/{Item}";

    public Sprite Landed => $"Throw/Landing/{Mark}";
}

/// <summary>Who answers a throw, and with what.</summary>
/// <param name="Title">Shown under the figure; the cannon has none.</param>
public sealed record Protector(string Figure, string Title, ItemLook ReturnItem)
{
    public static readonly Protector Canon = new("Canon", "", new("PhaBom", "Blast", Rise: 14));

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
