/*
 * Presses and drags go through Follow into Value, whose setter rounds, clamps, asks for layout and
 * raises Changed; Arrange then turns the value back into the knob's place and the progress fill.
 */
namespace Tavrell.Engine;

/// <summary>Picks a value along a horizontal track. Setting <see cref="Value"/> in code reports the change too.</summary>
public class Slider : Node
{
    readonly Node track, knob;
    readonly Picture progress;

    public Slider(Sprite trackLook, Sprite progressLook, float trackHeight, Node knob)
    {
        track = Add(new Node { Background = trackLook, Height = trackHeight });
        progress = track.Add(new Picture(progressLook) { Stretch = Stretch.Parent });
        this.knob = Add(knob);
        Pointer.Pressed = Pointer.Dragged = Follow;
    }

    public event Action<float>? Changed;

    public float Min { get; private set; }
    public float Max { get; private set; } = 1;
    public bool WholeNumbers { get; init; }

    public float Value
    {
        get;
        set
        {
            if (!Change(ref field, Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max)))
                return;
            InvalidateLayout();
            Changed?.Invoke(field);
        }
    }

    /// <summary>
    /// How far the knob's centre can move while the whole knob stays within the width.
    /// </summary>
    float Travel => Width - knob.Width;

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        // Clamps the old value to the new range, which reports a change only if the value moves.
        Value = Value;
        InvalidateLayout();
    }

    protected override void Arrange()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        track.Width = Travel;
        progress.FillAmount = share;
        knob.X = (share - 0.5f) * Travel;
    }

    /// <summary>
    /// The inverse of Arrange: with a travel of 200, a pointer 50 right of the centre gives 0.75 of
    /// the range. Past the ends, the setter clamps.
    /// </summary>
    void Follow(PointerEvent pointer) => Value = Min + (Max - Min) * (ToLocal(pointer.Position).X / Travel + 0.5f);
}
