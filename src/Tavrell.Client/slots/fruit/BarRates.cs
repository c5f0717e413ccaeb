namespace Tavrell.Client.Slots;

/// <summary>The rates of the fruit machine, kept for the rest of the run once the machine has read them.</summary>
public sealed class BarRates
{
    public static BarRates Current => Stage.Shared<BarRates>();

    /// <summary>Points given per gem.</summary>
    public int GemToPoint { get; set; }

    /// <summary>Points taken per gem.</summary>
    public int PointToGem { get; set; }
}
