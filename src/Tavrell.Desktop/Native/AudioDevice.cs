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
    const int ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;
    GCHandle mixer;

    public AudioDevice(Mixer source, ILogger log)
    {
        mixer = GCHandle.Alloc(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Synthesiser.SampleRate };
        QuietAlsa.Install(log);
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
