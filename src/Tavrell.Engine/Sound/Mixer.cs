namespace Tavrell.Engine;

/// <summary>
/// Keeps what is playing and sums it for an audio device. What is playing follows the clock, so the game behaves the same with
/// no device at all. A clip is synthesised in the background when a device first asks for it.
/// </summary>
public sealed class Mixer(Func<string, Recipe?> findRecipe, TimeProvider clock) : ISound
{
    readonly Lock gate = new();
    readonly Dictionary<string, Source?> sources = [];
    readonly List<Source> sounding = [];
    Source? music;

    /// <summary>Raised for each <see cref="Play"/>, with or without a clip.</summary>
    public event Action<string>? Played;

    public float MasterVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public string? Music { get; private set; }

    public void Play(string path, bool loop = false)
    {
        Start(SourceOf(path), loop);
        Played?.Invoke(path);
    }

    public bool IsPlaying(string path) => sources.GetValueOrDefault(path) is { } source && IsRunning(source);

    public void Stop(string path) => Halt(sources.GetValueOrDefault(path));

    public void PlayMusic(string path)
    {
        if (Music == path) return;
        Halt(music);
        (Music, music) = (path, SourceOf(path));
        Start(music, loop: true);
    }

    public void StopMusic()
    {
        Halt(music);
        (Music, music) = (null, null);
    }

    /// <summary>Fills the buffer with the next samples; called on the device's thread. False when there is nothing to hear.</summary>
    public bool Mix(Span<float> buffer)
    {
        var volume = MasterVolume;
        var heard = false;
        buffer.Clear();
        lock (gate)
        {
            for (var i = sounding.Count - 1; i >= 0; i--)
            {
                var source = sounding[i];
                if (volume > 0) heard |= source.AddTo(buffer);
                if (source.IsSpent || (volume == 0 && !source.Loops)) sounding.RemoveAt(i);
            }
        }
        if (!heard) return false;

        // A soft limit: many clips at once get denser instead of crackling.
        foreach (ref var sample in buffer) sample = volume * sample / MathF.Sqrt(1 + sample * sample);
        return true;
    }

    Source? SourceOf(string path)
    {
        if (!sources.TryGetValue(path, out var source)) sources[path] = source = findRecipe(path) is { } recipe ? new Source(recipe) : null;
        return source;
    }

    bool IsRunning(Source source) =>
        source.StartedAt is { } start && (source.Loops || clock.GetElapsedTime(start).TotalSeconds < source.Seconds);

    void Start(Source? source, bool loop)
    {
        if (source is null) return;
        lock (gate)
        {
            (source.StartedAt, source.Loops, source.Position) = (clock.GetTimestamp(), loop, 0);
            if (!sounding.Contains(source)) sounding.Add(source);
        }
    }

    void Halt(Source? source)
    {
        if (source is null) return;
        lock (gate)
        {
            source.StartedAt = null;
            sounding.Remove(source);
        }
    }

    sealed class Source(Recipe recipe)
    {
        volatile short[]? samples;
        bool ordered;

        public float Seconds { get; } = recipe.Seconds;
        public long? StartedAt { get; set; }
        public bool Loops { get; set; }
        public int Position { get; set; }
        public bool IsSpent => !Loops && Position == samples?.Length;

        public bool AddTo(Span<float> buffer)
        {
            if (samples is not { } clip)
            {
                if (!ordered) Task.Run(() => samples = Synthesiser.Render(recipe));
                ordered = true;
                return false;
            }

            // In runs up to the clip's end, so that a sample costs an addition and no more.
            for (var filled = 0; filled < buffer.Length && clip.Length > 0 && !IsSpent;)
            {
                if (Position == clip.Length) Position = 0;
                var run = Math.Min(buffer.Length - filled, clip.Length - Position);
                Add(clip.AsSpan(Position, run), buffer.Slice(filled, run));
                (Position, filled) = (Position + run, filled + run);
            }
            return true;
        }

        static void Add(ReadOnlySpan<short> from, Span<float> to)
        {
            for (var i = 0; i < from.Length; i++)
                to[i] += from[i] / (float)short.MaxValue;
        }
    }
}
