namespace Tavrell.Client.Cards;

/// <summary>The time left of a turn, around an avatar. The first and last tenth of the circle lie behind the name plate.</summary>
public sealed class TurnRing : Node
{
    public const float fillFrom = 0.1f, fillTo = 0.9f;
    const float Thickness = 8, Rim = 2;

    readonly float radius;

    public TurnRing(float radius)
    {
        (this.radius, Shown) = (radius, false);
        Size = new Vector2(2 * radius + Thickness + 2 * Rim);
        Background = Looks.Capsule(SKColors.Transparent).Edged(Palette.Night.Faded(0.85f), Thickness + 2 * Rim);
    }

    public float FillAmount { get; private set => Change(ref field, value); }

    public SKColor Color { get; set => Change(ref field, value); } = Palette.Success;

    /// <summary>Runs the ring down from full. It hides itself before <paramref name="ranOut"/> is called.</summary>
    public void Start(float seconds, Ease ease = Ease.Linear, Action? ranOut = null)
    {
        this.StopTweens();
        (Shown, FillAmount) = (true, fillTo);
        this.TweenValue(fillTo, fillFrom, seconds, value => FillAmount = (float)value, ease).Then(Stop).Then(ranOut);
    }

    public void Stop()
    {
        this.StopTweens();
        Shown = false;
    }

    protected override void Draw(Renderer renderer)
    {
        base.Draw(renderer);
        var circle = Sprite.BoxOf(new Vector2(2 * radius));
        renderer.Canvas.DrawOval(circle, renderer.Paint(Color.Faded(0.22f), Thickness));
        renderer.Canvas.DrawArc(circle, 90, 360 * FillAmount, useCenter: false, renderer.Paint(Color, Thickness));
    }
}
