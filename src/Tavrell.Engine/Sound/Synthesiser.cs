namespace Tavrell.Engine;

/// <summary>Turns a recipe into mono samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    // Leaves room for several clips at once.
    const float Level = 0.36f;
    const double ReleaseSeconds = 0.008;

    /// <summary>One sine of a timbre: its frequency as a multiple of the note's, its strength, and how fast it dies away.</summary>
    readonly record struct Partial(double Ratio, double Gain, double Decay);

    public static float[] Render(Recipe recipe)
    {
        var samples = new float[(int)Math.Ceiling(recipe.Seconds * SampleRate)];
        foreach (var note in recipe.Notes)
        {
            var wave = new float[(int)(note.Length * SampleRate)];
            if (note.Timbre is Timbre.Snap or Timbre.Swish) AddNoise(wave, note);
            foreach (var partial in PartialsOf(note.Timbre)) AddPartial(wave, note, partial);

            var start = (int)(note.At * SampleRate);
            for (var i = 0; i < wave.Length; i++)
                samples[(start + i) % samples.Length] += wave[i] * Envelope(note.Timbre, i, wave.Length) * note.Gain * Level;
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
    static float Envelope(Timbre timbre, int i, int count)
    {
        var (attack, release) = timbre switch
        {
            Timbre.Flute or Timbre.Horn => (Math.Min(0.04 * SampleRate, count * 0.3), count * 0.35),
            Timbre.Swish => (count * 0.45, count * 0.55),
            _ => (0.002 * SampleRate, ReleaseSeconds * SampleRate),
        };
        return (float)(Math.Min(1, i / attack) * Math.Min(1, (count - 1 - i) / release));
    }

    static void AddPartial(float[] wave, Note note, Partial partial)
    {
        var (turn, glide) = Turn(note, wave.Length);
        turn *= partial.Ratio;
        var fade = Math.Exp(-partial.Decay / wave.Length);
        double phase = 0, gain = partial.Gain;

        // Past half the sample rate a partial would fold back as a whistle.
        for (var i = 0; i < wave.Length && turn < Math.PI; i++)
        {
            wave[i] += (float)(Math.Sin(phase) * gain);
            phase += turn;
            turn *= glide;
            gain *= fade;
        }
    }

    /// <summary>White noise through a band-pass filter.</summary>
    static void AddNoise(float[] wave, Note note)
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
