namespace Corvane.Engine;

/// <summary>A set of sounds with a common level, which the mixer exposes as a parameter.</summary>
public sealed class AudioMixerGroup
{
    const float Silence = -80;

    readonly AudioMixerGroup? parent;

    internal AudioMixerGroup(AudioMixerGroup? parent) => this.parent = parent;

    /// <summary>0 leaves the sounds as they are; -80 and below is silence.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels > Silence ? MathF.Pow(10, Decibels / 20) * (parent?.Gain ?? 1) : 0;
}
