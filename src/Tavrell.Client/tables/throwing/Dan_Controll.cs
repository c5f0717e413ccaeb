namespace Tavrell.Client.Tables;

/// <summary>A shot that spoils the flying items which cross it.</summary>
public sealed class Dan_Controll() : Picture(Protector.Canon.ReturnItem.Flying), ITriggerBox
{
    public SKRect? MyBox => WorldBounds;

    public bool IsShot => true;

    /// <summary>Shows the shot as having hit something, for half a second.</summary>
    public void OnTriggerEnter() => Add(new Flash("Throw/Landing/Hit"));
}
