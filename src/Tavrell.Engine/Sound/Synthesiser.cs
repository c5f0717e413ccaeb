namespace Tavrell.Engine;

/// <summary>Turns a recipe into mono samples of 16 bits.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    // Leaves room for several clips at once.
    const float Level = 0.36f * short.MaxValue;

    /// <summary>One sine of a timbre: its frequency as a multiple of the note's, its strength, and how fast it dies away.</summary>
    readonly record struct Partial(double Ratio, double Gain, double Decay);

    public static short[] Render(Recipe recipe)
    {
        var samples = new short[(int)Math.Ceiling(recipe.Seconds * SampleRate)];
        var scratch = new float[(int)(recipe.Notes.Max(note => note.Length) * SampleRate)];
        foreach (var note in recipe.Notes)
        {
            var wave = scratch.AsSpan(0, (int)(note.Length * SampleRate));
            wave.Clear();
            if (note.Timbre is Timbre.Snap or Timbre.Swish) AddNoise(wave, note);
            foreach (var partial in PartialsOf(note.Timbre)) AddPartial(wave, note, partial);
            AddShaped(samples, wave, note);
        }
        return samples;
    }

    static Partial[] PartialsOf(Timbre timbre) => timbre switch
    {
        Timbre.Pluck => [new(1, 0.7, 4.5), new(2, 0.3, 7), new(3, 0.14, 11), new(4, 0.06, 16)],
        Timbre.Bell => [new(1, 0.7, 5), new(2.76, 0.18, 10), new(5.4, 0.06, 18)],
        Timbre.Gong => [new(1, 0.55, 3.5), new(1.51, 0.25, 4.5), new(2.03, 0.2, 5), new(2.94, 0.12, 7), new(4.2, 0.05, 9)],
        Timbre.Wood => [new(1, 0.85, 6), new(2.57, 0.2, 14)],
        Timbre.Drum => [new(1, 1.1, 5), new(1.59, 0.35, 9), new(2.3, 0.15, 14)],
        Timbre.Flute => [new(1, 0.55, 0.6), new(2, 0.08, 1), new(3, 0.03, 1)],
        Timbre.Horn => [new(1, 0.36, 0.4), new(2, 0.22, 0.6), new(3, 0.13, 0.8), new(4, 0.06, 1), new(5, 0.03, 1.2)],
        _ => [],
    };

    /// <summary>Every note rises from silence and returns to it, so nothing clicks.</summary>
    static void AddShaped(short[] samples, Span<float> wave, Note note)
    {
        var count = wave.Length;
        var (attack, release) = note.Timbre switch
        {
            Timbre.Flute or Timbre.Horn => (Math.Min(0.04f * SampleRate, count * 0.3f), count * 0.35f),
            Timbre.Swish => (count * 0.45f, count * 0.55f),
            _ => (0.002f * SampleRate, 0.008f * SampleRate),
        };
        var start = (int)(note.At * SampleRate);
        for (var i = 0; i < count; i++)
        {
            var envelope = i < attack ? i / attack : count - 1 - i < release ? (count - 1 - i) / release : 1;
            ref var sample = ref samples[(start + i) % samples.Length];
            sample = (short)Math.Clamp(MathF.Round(sample + wave[i] * envelope * note.Gain * Level), short.MinValue, short.MaxValue);
        }
    }

    static void AddPartial(Span<float> wave, Note note, Partial partial)
    {
        var (turn, glide) = Turn(note, wave.Length);
        var fade = Math.Exp(-partial.Decay / wave.Length);

        // Two values that chase each other round a circle: a sine for two multiplications. Too high a partial would run away.
        double step = 2 * Math.Sin(Math.Min(Math.PI, turn * partial.Ratio) / 2), sine = 0, cosine = 1, gain = partial.Gain;
        for (var i = 0; i < wave.Length && step < 1.5; i++)
        {
            wave[i] += (float)(sine * gain);
            sine += step * cosine;
            cosine -= step * sine;
            step *= glide;
            gain *= fade;
        }
    }

    /// <summary>White noise through a band-pass filter.</summary>
    static void AddNoise(Span<float> wave, Note note)
    {
        var noise = new Random((int)(note.Pitch * 100 + note.At * 1000));
        var (turn, glide) = Turn(note, wave.Length);
        var fade = note.Timbre == Timbre.Snap ? Math.Exp(-6.0 / wave.Length) : 1;
        double low = 0, band = 0, gain = 0.8 / Math.Sqrt(turn);
        for (var i = 0; i < wave.Length; i++)
        {
            var stable = Math.Min(turn, 0.9);
            low += stable * band;
            band += stable * (noise.NextDouble() * 2 - 1 - low - band);
            wave[i] += (float)(band * gain);
            turn *= glide;
            gain *= fade;
        }
    }

    /// <summary>Radians per sample at the note's start, and the factor per sample that bends it.</summary>
    static (double Turn, double Glide) Turn(Note note, int count) =>
        (Math.Tau * 440 * Math.Pow(2, (note.Pitch - 69) / 12) / SampleRate, Math.Pow(2, note.Bend / 12.0 / count));
}
