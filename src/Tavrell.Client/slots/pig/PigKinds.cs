namespace Tavrell.Client.Slots;

/// <summary>One number names a pig and the hammer that breaks it.</summary>
public static class PigEvent
{
    public const int Iron = 1, Silver = 2, Gold = 3;

    public static readonly string[] HammerKeys = ["", "iron_hammer", "silver_hammer", "gold_hammer"];
}
