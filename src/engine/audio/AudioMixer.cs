namespace Corvane.Engine;

/// <summary>
/// Mixes an app's playing sounds through the groups <see cref="Sounds"/> and <see cref="Music"/> into <see cref="Master"/>.
/// An audio device pulls from <see cref="Mix"/>; without one the game behaves the same, in silence.
/// </summary>
public sealed class AudioMixer : IAppService
{
    public const int SampleRate = 44100;

    /// <summary>How long a device may lag behind the clock before the rest of a sound is dropped.</summary>
    const float DeviceLag = 0.5f;

    static readonly AppLocal<AudioMixer> current = new(() => new());

    readonly Lock mixing = new();
    readonly List<Voice> voices = [];

    AudioMixer()
    {
        Master = new(null);
        Sounds = new(Master);
        Music = new(Master);
    }

    public static AudioMixer Current => current.Value;

    /// <summary>Scales everything that is heard; 0 mutes without stopping anything.</summary>
    public float ListenerLevel { get; set; } = 1;

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Sounds { get; }

    public AudioMixerGroup Music { get; }

    /// <summary>True while there is nothing to mix, so that a device can rest.</summary>
    public bool IsIdle => voices.Count == 0;

    /// <summary>Sets "MasterVolume", "SoundsVolume" or "MusicVolume".</summary>
    public void SetParameter(string name, float decibels) => GroupOf(name).Decibels = decibels;

    public float GetParameter(string name) => GroupOf(name).Decibels;

    /// <summary>Fills the buffer with the next mono samples at <see cref="SampleRate"/>. Safe to call from any thread.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (mixing)
        {
            foreach (var voice in voices)
                voice.AddTo(buffer, ListenerLevel * voice.Source.Volume * (voice.Source.Group ?? Master).Gain);
        }
        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample, -1, 1);
    }

    void IAppService.BeforeFrame()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].IsPlayingAt(Time.Real - DeviceLag))
                Remove(voices[i]);
        }
    }

    internal void Add(Voice voice)
    {
        lock (mixing)
            voices.Add(voice);
    }

    internal void Remove(Voice voice)
    {
        lock (mixing)
            voices.Remove(voice);
    }

    AudioMixerGroup GroupOf(string parameter) => parameter switch
    {
        "MasterVolume" => Master,
        "SoundsVolume" => Sounds,
        "MusicVolume" => Music,
        _ => throw new ArgumentException($"The mixer has no parameter \"{parameter}\".", nameof(parameter)),
    };
}
