namespace Corvane.Client.Core;

/// <summary>One playing of a clip, on an audio source of its own.</summary>
public sealed class ClipPlayer
{
    public ClipPlayer(Node host, AudioMixerGroup group, AudioClip clip, float volume, bool loop)
    {
        Source = new AudioSource { Group = group, Clip = clip, Volume = volume, Loop = loop };
        host.Add(Source);
    }

    public AudioSource Source { get; }

    public bool IsPlaying => Source is { IsDestroyed: false, IsPlaying: true };

    public void Play() => Source.Play();

    /// <summary>Stops the sound and removes its source. Ending twice is harmless.</summary>
    public void End()
    {
        Source.Stop();
        if (!Source.IsDestroyed)
            Source.Remove();
    }
}
