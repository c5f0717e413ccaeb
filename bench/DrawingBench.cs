/*
 * Compares the cost of one frame of the rotating reference scene drawn through a stage with that
 * of the same pictures and texts drawn by plain canvas calls on the same rig. DrawnByHand
 * rasterises the sprites and builds the text blobs once, before any timing, so the action that it
 * returns only issues draw calls. Both sides take places from ReferenceScene and scale from the
 * stage's viewport; a change to what one draws must be matched in the other, or the ratio loses
 * its meaning.
 */
namespace Tavrell.Bench;

/// <summary>What the engine adds to the cost of the Skia calls that it makes.</summary>
static class DrawingBench
{
    public static IEnumerable<Figure> Run(Rig rig)
    {
        using var stage = rig.NewStage();
        ReferenceScene.Build(stage, rotating: true);
        var frame = rig.FrameOf(stage);
        var byHand = DrawnByHand(stage.Viewport);

        var (engine, direct) = Measure.Pair(frame, () => rig.Draw(byHand));
        yield return new("reference scene, engine", engine, "ms");
        yield return new("reference scene, direct Skia calls", direct, "ms");
        yield return new("engine against direct", engine / direct, "times", 1.3);
        // A figure misses only above its limit, so 1,023 bytes pass and 1,024 do not.
        yield return new("allocated by an animated frame", Measure.Bytes(frame), "bytes", 1023);
    }

    static Action<SKCanvas> DrawnByHand(Viewport viewport)
    {
        var backdrop = Rasterise(new Backdrop().Background!, viewport.Scale);
        var cards = ReferenceScene.Cards
            .Select(card => (Image: Rasterise(card.Face, viewport.Scale), At: viewport.ToPixel(card.Place))).ToArray();
        var font = new SKFont(Fonts.Typeface(Weight.Regular), ReferenceScene.FontSize * viewport.Scale) { Subpixel = true };
        var labels = ReferenceScene.Labels
            .Select(label => (Blob: SKTextBlob.Create(label.Text, font)!, At: viewport.ToPixel(label.Place))).ToArray();
        var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };

        return canvas =>
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
            foreach (var (image, at) in cards)
            {
                // With a turn of 4 seconds, a time of 1 gives -90 degrees. SetMatrix replaces the
                // whole matrix, so no card inherits the turn of the one before.
                var turn = SKMatrix.CreateRotationDegrees((float)(-360 * Stage.Time / ReferenceScene.SecondsPerTurn));
                canvas.SetMatrix(turn with { TransX = at.X, TransY = at.Y });
                canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
            // Without this the labels would be drawn with the last card's turn and place.
            canvas.ResetMatrix();
            foreach (var (blob, at) in labels)
                canvas.DrawText(blob, at.X - 65, at.Y, paint);
        };
    }

    static SKImage Rasterise(Sprite sprite, float scale)
    {
        // The bleed lies on both sides: a width of 100 with a bleed of 5 at scale 2 makes 220
        // pixels.
        var size = (sprite.NaturalSize + new Vector2(2 * sprite.Bleed)) * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
        surface.Canvas.Translate(size.X / 2, size.Y / 2);
        surface.Canvas.Scale(scale);
        sprite.Paint(surface.Canvas, Sprite.BoxOf(sprite.NaturalSize));
        return surface.Snapshot();
    }
}
