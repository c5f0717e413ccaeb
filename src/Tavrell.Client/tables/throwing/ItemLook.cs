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
