namespace Tavrell.Engine;

/// <summary>Plays clips by resource path. Each path is one source: playing it again restarts it, and different paths overlap.</summary>
public interface ISound
{
    /// <summary>From 0 to 1; governs the music too.</summary>
    float MasterVolume { get; set; }

    /// <summary>The path of the music that is playing, or null.</summary>
    string? Music { get; }

    /// <summary>A path without a clip plays nothing.</summary>
    void Play(string path, bool loop = false);

    bool IsPlaying(string path);

    void Stop(string path);

    /// <summary>Loops the clip on the one music source. Music that is already playing goes on undisturbed.</summary>
    void PlayMusic(string path);

    void StopMusic();
}
