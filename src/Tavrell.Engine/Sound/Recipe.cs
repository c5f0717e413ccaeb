namespace Tavrell.Engine;

public enum Timbre
{
    /// <summary>A zither string.</summary>
    Pluck,
    Bell,
    Gong,
    /// <summary>A wood block.</summary>
    Wood,
    Drum,
    Flute,
    Horn,
    /// <summary>Noise around the pitch that dies at once: a card laid down.</summary>
    Snap,
    /// <summary>Noise around the pitch that swells and fades: a card in flight.</summary>
    Swish,
}

/// <summary>One sound event. Times are seconds; the pitch and the bend over the note's length are semitones (69 is 440 Hz).</summary>
public readonly record struct Note(Timbre Timbre, float At, float Pitch, float Length, float Gain, float Bend);

/// <summary>A clip written down as notes. Recipes are layered with +.</summary>
public sealed record Recipe(IReadOnlyList<Note> Notes)
{
    /// <summary>When set, the clip is exactly this long and notes that ring past its end wrap round: it loops without a seam.</summary>
    public float? LoopSeconds { get; init; }

    public float Seconds => LoopSeconds ?? Notes.Max(note => note.At + note.Length);

    /// <summary>Notes such as "C5 Eb5 . G5", one every <paramref name="step"/> seconds; a dot is a rest.</summary>
    public static Recipe Tune(Timbre timbre, string notes, float length, float step = 0, float gain = 1, float bend = 0) => new(
    [
        .. notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Index()
            .Where(note => note.Item != ".")
            .Select(note => new Note(timbre, note.Index * step, PitchOf(note.Item), length, gain, bend)),
    ]);

    public static Recipe operator +(Recipe a, Recipe b) => a with { Notes = [.. a.Notes, .. b.Notes] };

    public Recipe After(float seconds) => this with { Notes = [.. Notes.Select(note => note with { At = note.At + seconds })] };

    public Recipe Transposed(float semitones) =>
        this with { Notes = [.. Notes.Select(note => note with { Pitch = note.Pitch + semitones })] };

    public Recipe Repeated(int times, float every) => new([.. Enumerable.Range(0, times).SelectMany(i => After(i * every).Notes)]);

    public Recipe Looped(float seconds) => this with { LoopSeconds = seconds };

    static float PitchOf(string name)
    {
        var step = "C.D.EF.G.A.B".IndexOf(name[0]);
        if (step < 0 || !char.IsAsciiDigit(name[^1])) throw new FormatException($"'{name}' is not a note");
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 12 * (name[^1] - '0' + 1) + step + accidental;
    }
}
