namespace Tavrell.Client.Tables;

/// <summary>Something in the air that a flying item with the same parent can cross.</summary>
public interface ITriggerBox
{
    /// <summary>On the canvas; null once it can hit nothing more.</summary>
    SKRect? MyBox { get; }

    /// <summary>Spoils the items that cross it.</summary>
    bool IsShot { get; }

    void OnTriggerEnter() { }
}
