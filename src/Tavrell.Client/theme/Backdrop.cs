namespace Tavrell.Client;

/// <summary>The lacquer ground of a scene, over the whole window, with the drum faintly in it.</summary>
public sealed class Backdrop : Node
{
    public Backdrop(Fill? ground = null, float drumOpacity = 0.06f)
    {
        Stretch = Stretch.Window;
        Background = new Ground(ground ?? Palette.Backdrop, drumOpacity);
    }

    sealed record Ground(Fill Fill, float DrumOpacity) : Sprite
    {
        public override Vector2 NaturalSize => Stage.CanvasSize;

        public override void Paint(SKCanvas canvas, SKRect box)
        {
            using var paint = Fill.ToPaint(box);
            canvas.DrawPaint(paint);
            BronzeDrum.Paint(canvas, new SKPoint(0, 20), 610, Palette.Gold.Middle.Faded(DrumOpacity));
        }
    }
}
