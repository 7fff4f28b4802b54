namespace Corvane.Art;

/// <summary>
/// Mixes a short mono sound from a few voices. Times are in seconds; pitches are steps of the C major pentatonic scale
/// from the C above middle C (five steps to the octave), so whatever sounds together is in tune.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 44100;

    const float Attack = .003f;
    const float RootHertz = 523.25f;

    static ReadOnlySpan<int> Semitones => [0, 2, 4, 7, 9];

    readonly List<float> mix = [];
    uint noise = 0x9E3779B9;

    /// <summary>A dry wooden tap.</summary>
    public Synth Tick(int pitch, float at = 0, float level = .25f)
    {
        var hertz = Hertz(pitch);
        return Add(at, .06f, t => level * Decay(t, .06f) * (Sine(hertz * t) + .3f * Sine(2.7f * hertz * t)));
    }

    /// <summary>A small bell whose overtones die first.</summary>
    public Synth Bell(int pitch, float at = 0, float length = .5f, float level = .2f)
    {
        var hertz = Hertz(pitch);
        return Add(at, length, t => level * Decay(t, length)
            * (Sine(hertz * t) + Decay(t, length) * (.35f * Sine(2 * hertz * t) + .12f * Sine(4 * hertz * t))));
    }

    /// <summary>Bells one after another.</summary>
    public Synth Chime(ReadOnlySpan<int> pitches, float gap = .08f, float at = 0, float length = .5f, float level = .18f)
    {
        for (var i = 0; i < pitches.Length; i++)
            Bell(pitches[i], at + i * gap, length, level);
        return this;
    }

    /// <summary>A pure tone that slides between two pitches: a bubble when it rises, a thud when it is low and falls.</summary>
    public Synth Glide(int from, int to, float length, float at = 0, float level = .25f)
    {
        var (start, end) = (Hertz(from), Hertz(to));
        return Add(at, length, t => level * Decay(t, length) * Sine(t * (start + (end - start) * t / (2 * length))));
    }

    /// <summary>A swell of noise like paper sliding; brightness runs from 0 (dull) to 1 (crisp).</summary>
    public Synth Paper(float length, float brightness = .5f, float at = 0, float level = .25f)
    {
        var cutoff = .08f + .45f * brightness;
        float smooth = 0, rumble = 0;
        return Add(at, length, t =>
        {
            smooth += cutoff * (NextNoise() - smooth);
            rumble += cutoff / 4 * (smooth - rumble);
            var swell = MathF.Sin(MathF.PI * MathF.Sqrt(t / length));
            return level * swell * swell * (smooth - rumble);
        });
    }

    /// <summary>The mix, softly limited to -1..1.</summary>
    public float[] ToSamples() => [.. mix.Select(MathF.Tanh)];

    Synth Add(float at, float length, Func<float, float> voice)
    {
        var (first, count) = ((int)(at * SampleRate), (int)(length * SampleRate));
        mix.AddRange(new float[Math.Max(0, first + count - mix.Count)]);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            // Both ends are ramped, since a sudden edge is heard as a click.
            mix[first + i] += voice(t) * Math.Min(1, Math.Min(t, length - t) / Attack);
        }
        return this;
    }

    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (float)int.MaxValue;
    }

    static float Hertz(int pitch)
    {
        var octave = (int)MathF.Floor(pitch / 5f);
        return RootHertz * MathF.Pow(2, octave + Semitones[pitch - 5 * octave] / 12f);
    }

    static float Sine(float turns) => MathF.Sin(MathF.Tau * turns);

    static float Decay(float t, float length) => MathF.Exp(-5.5f * t / length);
}
