namespace Corvane.Engine;

/// <summary>Plays one clip at a time through the mixer. Deactivating or removing it stops the sound.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;

    /// <summary>Read by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Read by <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Null plays straight into the master group.</summary>
    public AudioMixerGroup? Group { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsPlaying => voice?.IsPlayingAt(Time.Real) ?? false;

    /// <summary>Starts the clip from its beginning; without a clip it only stops.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || IsDestroyed)
            return;
        voice = new(this, Clip, Loop, Time.Real);
        AudioMixer.Current.Add(voice);
    }

    public void Stop()
    {
        // A sound that is over by the clock stays in the mixer, because the device is still playing its tail.
        if (IsPlaying)
            AudioMixer.Current.Remove(voice!);
        voice = null;
    }

    protected override void OnDeactivated() => Stop();
}
