namespace Tavrell.Client.Slots;

/// <summary>Where a turn of the fruit machine stands.</summary>
public enum FruitPhase
{
    Idle,

    /// <summary>The run was posted and its answer is awaited.</summary>
    Requested,

    /// <summary>The ring turns; the lights follow the pointer.</summary>
    Turning,

    /// <summary>A lucky cell's shots, or its swallow.</summary>
    Bonus,

    /// <summary>The pause before the machine may run again, or before auto mode runs it.</summary>
    Settling,

    /// <summary>A double-up was posted or its numbers roll.</summary>
    DoublingUp,
}
