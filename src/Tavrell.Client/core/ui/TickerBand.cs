namespace Tavrell.Client;

/// <summary>
/// A scene's place for the broadcast ticker, clear of its header and seats: <c>Add(new TickerBand(width).Anchored(...))</c>, or a
/// band in a row. The ticker runs in the topmost band that is shown, so a popup of the scene and its dim lie over it.
/// </summary>
public sealed class TickerBand : Node
{
    public const float Thickness = 26;

    public TickerBand(float width = float.NaN)
    {
        Size = new(width, Thickness);
        PointerThrough = true;
    }

    protected override void OnShown() => Stage.TryGet<PopupNotifyManager>()?.Settle();

    protected override void OnHidden() => Stage.TryGet<PopupNotifyManager>()?.Settle();
}
