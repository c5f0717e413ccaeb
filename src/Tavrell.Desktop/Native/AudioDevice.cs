using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using Tavrell.Engine;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>Feeds the mixer to the default audio device. Without one the game is silent.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    // The device is fed a block of this many samples at a time, about 46 ms: the mixer's thread wakes half as often as at the
    // usual 1024, for a sound that starts at most that much later.
    const int ChunkSamples = 2048;

    readonly SDL_AudioStream* stream;
    GCHandle mixer;

    public AudioDevice(Mixer source, ILogger log)
    {
        mixer = GCHandle.Alloc(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Synthesiser.SampleRate };
        QuietAlsa.Install(log);
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, ChunkSamples.ToString(CultureInfo.InvariantCulture));
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer));

        if (stream is null) log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var source = (Mixer)GCHandle.FromIntPtr(mixer).Target!;
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            if (!source.Mix(new Span<float>(chunk, count))) return;
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
