namespace Tavrell.Client;

public static class TweenHelper
{
    const float SpinDegreesPerSecond = 100;

    /// <summary>Shows a group and fades it in from its present opacity.</summary>
    public static Tween ShowAlpha(Node group, float seconds) => group.With(node => node.Shown = true).FadeTo(1, seconds);

    public static Tween TweenAlpha(Node image, float from, float to, float seconds) =>
        image.With(node => node.Opacity = from).FadeTo(to, seconds);

    /// <summary>Spins a node about its vertical axis, like a coin, for as long as it lives.</summary>
    public static Tween Rotate(Node node)
    {
        var rest = node.Scale;
        return node.TweenValue(0, Math.Tau, 360 / SpinDegreesPerSecond, angle => node.Scale = rest * new Vector2((float)Math.Cos(angle), 1))
            .Loop();
    }
}
