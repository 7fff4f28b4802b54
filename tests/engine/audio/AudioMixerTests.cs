/*
 * Checks the mixer's output sample by sample, without a sound device. Play starts a clip on a node
 * of its own and Hear pulls the next samples, while app.Run moves the app's clock without mixing
 * anything. The tests use this difference to let the clock run ahead of the device.
 */
namespace Corvane.Engine.Tests;

public sealed class AudioMixerTests : IDisposable
{
    readonly TestApp app = new();

    static AudioMixer Mixer => AudioMixer.Current;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Levels_multiply_from_source_to_listener_and_muting_does_not_pause()
    {
        Play(new([1, 1, 1, 0.5f]), Mixer.Sounds).Volume = 0.5f;
        Play(new([1, 1, 1, 1]), Mixer.Music);
        // The sum would be 0.5 + 1 = 1.5, but output is limited to 1.
        Assert.Equal([1], Hear(1));

        Mixer.SetParameter("MusicVolume", -80);
        Mixer.SetParameter("MasterVolume", -20);
        // -20 dB is a factor of 0.1, so the sound gives 0.5 * 0.1. Music at -80 dB must be fully
        // silent: a factor of 0.0001 would add 0.00001, more than the tolerance.
        Assert.Equal(0.05f, Hear(1)[0], 1e-6f);

        Mixer.ListenerLevel = 0;
        Assert.Equal([0], Hear(1));
        Mixer.ListenerLevel = 1;
        Mixer.SetParameter("MasterVolume", 0);
        // The third sample went by while muted, so this is the fourth, 0.5 * 0.5, and then the
        // end.
        Assert.Equal([0.25f, 0], Hear(2));
    }

    [Fact]
    public void A_loop_is_resampled_and_repeats_until_its_node_goes()
    {
        var source = Play(new([0, 1], AudioMixer.SampleRate / 2), loop: true);
        app.Run(2);
        // At half the mixer's rate each clip sample spans two outputs. The values between are
        // interpolated, also from the last sample back to the first.
        Assert.Equal([0, 0.5f, 1, 0.5f, 0, 0.5f], Hear(6));
        source.Node.Destroy();
        Assert.Equal([0], Hear(1));
    }

    [Fact]
    public void A_sound_ends_by_the_clock_and_a_late_device_still_gets_its_tail()
    {
        // Two samples at 2 a second last one second, so the source still plays at 0.9 s and has
        // ended at 1.1 s.
        var source = Play(new([0.5f, 0.5f], sampleRate: 2));
        app.Run(0.9f);
        Assert.True(source.IsPlaying);
        app.Run(0.2f);
        Assert.False(source.IsPlaying);

        source.Remove();
        Assert.Equal([0.5f], Hear(1));
        app.Run(1);
        Assert.True(Mixer.IsIdle);
    }

    static AudioSource Play(AudioClip clip, AudioMixerGroup? group = null, bool loop = false)
    {
        var source = Scenes.Add(new Node()).Add(new AudioSource { Clip = clip, Group = group, Loop = loop });
        source.Play();
        return source;
    }

    static float[] Hear(int samples)
    {
        var heard = new float[samples];
        Mixer.Mix(heard);
        return heard;
    }
}
