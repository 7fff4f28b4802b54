namespace Corvane.Engine;

/// <summary>One play of a clip. The clock decides when it is over; the device only decides how far it has been heard.</summary>
sealed class Voice(AudioSource source, AudioClip clip, bool loop, double startedAt)
{
    double position;

    public AudioSource Source => source;

    public bool IsPlayingAt(double time) => loop || time < startedAt + clip.Length;

    public void AddTo(Span<float> buffer, float gain)
    {
        var samples = clip.Samples;
        var step = (double)clip.SampleRate / AudioMixer.SampleRate;
        foreach (ref var output in buffer)
        {
            if (position >= samples.Length)
            {
                if (!loop || samples.IsEmpty)
                    return;
                position %= samples.Length;
            }
            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
            output += gain * float.Lerp(samples[index], next, (float)(position - index));
            position += step;
        }
    }
}
