namespace Corvane.Engine;

/// <summary>A mono sound, as samples between -1 and 1. The samples must not change afterwards.</summary>
public sealed class AudioClip(float[] samples, int sampleRate = AudioMixer.SampleRate)
{
    public ReadOnlySpan<float> Samples => samples;

    public int SampleRate => sampleRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / sampleRate;
}
