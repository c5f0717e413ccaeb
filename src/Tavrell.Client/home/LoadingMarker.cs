namespace Tavrell.Client.Home;

/// <summary>A turning drum for a wait that does not block the screen. It starts hidden.</summary>
public sealed class LoadingMarker : Node
{
    readonly Picture drum = new Picture(BronzeDrum.Face).Sized(96);

    public LoadingMarker()
    {
        (Shown, Size, Background) = (false, new(116), Looks.Disc);
        Add(drum);
    }

    protected override void OnShown() => drum.Rotated(0).RotateTo(-360, 2.5f, Ease.Linear).Loop();

    protected override void OnHidden() => drum.StopTweens();
}
