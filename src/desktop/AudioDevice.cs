using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>
/// Plays the mixer on the default output. The device is opened for the first sound and paused between sounds;
/// when there is none, the game runs silent.
/// </summary>
sealed unsafe class AudioDevice(AudioMixer mixer) : IDisposable
{
    GCHandle<AudioMixer> mixerHandle = new(mixer);
    SDL_AudioStream* stream;
    bool triedToOpen;
    bool running;

    public void Update()
    {
        if (running != mixer.IsIdle)
            return;
        running = !running;
        if (!triedToOpen)
            Open();
        if (stream is not null)
            _ = running ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixerHandle.Dispose();
    }

    void Open()
    {
        triedToOpen = true;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        AlsaMessages.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(mixerHandle));
        }
        // A warning, so that the one line is kept in the log.
        if (stream is null)
            Log.Warning($"Playing without sound: {SDL_GetError()}");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int ChunkLength = 1024;
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc float[ChunkLength];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= ChunkLength)
        {
            var count = Math.Min(left, ChunkLength);
            mixer.Mix(new(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
