namespace Tavrell.Client.Tables;

/// <summary>A picture that bursts open, fades and is gone in half a second.</summary>
public sealed class Flash : Picture
{
    public const float Seconds = 0.5f;

    public Flash(Sprite sprite, float scale = 1) : base(sprite)
    {
        this.Scaled(scale / 3).ScaleTo(scale, Seconds, Ease.OutExpo);
        this.FadeTo(0, Seconds, Ease.InQuad).Then(Destroy);
    }
}
