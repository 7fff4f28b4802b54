/*
 * Plays sounds and music through AudioPlayer and reads the outcome from the audio sources under
 * the player's node, the mixer and the log. The constructor registers one clip and four audio
 * records, the starting state that the tests share. Tests with a time element advance the app by
 * steps or seconds before they look.
 */
namespace Corvane.Client.Tests;

public sealed class AudioPlayerTests : IDisposable
{
    readonly ApiTestApp app = new(devMode: true);

    public AudioPlayerTests()
    {
        // The records name this clip without the Audio/ prefix. It lasts one second, which the run
        // times below depend on.
        PackagedResources.Register("Audio/one-second", () => new AudioClip(new float[AudioMixer.SampleRate]));
        AudioManager.LoadAudioFile(new() { clipKey = "plain", clipPath = "one-second", volume = 0.5f });
        AudioManager.LoadAudioFile(new() { clipKey = "unique", clipPath = "one-second", unique = true });
        AudioManager.LoadAudioFile(new() { clipKey = "loop", clipPath = "one-second", volume = 0.75f, loop = true });
        // Nothing is registered under this path, so the record is known but its clip cannot be
        // found.
        AudioManager.LoadAudioFile(new() { clipKey = "clipless", clipPath = "nowhere" });
    }

    /// <summary>
    /// Searched afresh at each use, so an assertion sees the sources as they are at that moment.
    /// </summary>
    static IEnumerable<AudioSource> Sources => AudioPlayer.Instance.Node.GetAllInChildren<AudioSource>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Sounds_overlap_unless_unique_and_are_swept_when_over()
    {
        foreach (var key in new[] { "plain", "plain", "unique", "unique", "loop" })
            AudioPlayer.PlaySound(key, 0.5f);
        app.Step();
        // The record's volume is multiplied by the requested 0.5: plain gives 0.25 twice, loop
        // gives 0.375, and unique, with no volume of its own, counts as 1 and gives 0.5. The
        // second unique adds no source.
        Assert.Equal([0.25f, 0.25f, 0.5f, 0.375f], Sources.Select(source => source.Volume));

        app.Run(1.5f);
        Assert.True(Assert.Single(Sources).Loop);
    }

    [Fact]
    public void Music_replaces_music_and_outlasts_the_sounds()
    {
        AudioPlayer.PlayMusic("unique");
        AudioPlayer.PlayMusic("plain");
        AudioPlayer.PlaySound("loop");
        AudioPlayer.StopAllSounds();
        app.Run(2);

        var music = Assert.Single(Sources);
        // The one-second clip still plays after two seconds, so music repeats although its record
        // does not ask for a loop. The record's volume of 0.5 is not applied to it either.
        Assert.Equal((AudioMixer.Current.Music, 1f, true), (music.Group, music.Volume, music.IsPlaying));
    }

    [Theory, InlineData(false, 0), InlineData(true, 1)]
    public void The_sound_option_mutes_without_stopping(bool sound, float level)
    {
        Player.Create();
        // Differs from both expected levels, so each case proves that the option wrote the level.
        AudioMixer.Current.ListenerLevel = 0.5f;
        AudioPlayer.PlaySound("loop");
        Player.Instance.SetUserOptions(new UserDataOptionsDTO { sound = sound });

        Assert.Equal((level, true), (AudioMixer.Current.ListenerLevel, Assert.Single(Sources).IsPlaying));
    }

    [Fact]
    public void A_delayed_sound_waits()
    {
        AudioPlayer.PlaySoundDelayed("plain", 1);
        app.Run(0.9f);
        Assert.Empty(Sources);
        app.Run(0.2f);
        Assert.Single(Sources);
    }

    [Theory]
    [InlineData("unknown", "No AudioFile with name unknown has been loaded!")]
    [InlineData("clipless", "Could not find clip at path: nowhere")]
    public void What_cannot_be_found_is_logged_and_not_played(string key, string line)
    {
        AudioPlayer.PlaySound(key);
        AudioPlayer.PlayMusic(key);

        Assert.Empty(Sources);
        Assert.Contains(line, app.LogText);
    }

    [Fact]
    public void The_first_record_of_a_key_stays()
    {
        AudioManager.LoadAudioFile(new() { clipKey = "plain" });

        Assert.Equal(0.5f, AudioManager.GetAudioFile("plain")!.volume);
    }

    [Theory]
    [InlineData("0", -80, 0.018), InlineData("0.5", -13.863, 0.5), InlineData("2", 0, 1), InlineData("loud", 0, 1)]
    public void Levels_follow_the_natural_logarithm(string argument, double level, double readBack)
    {
        AudioPlayer.StopAllSounds();
        Commands.Run("music_volume " + argument);

        // The level is 20 times the natural logarithm: 20 × ln 0.5 = -13.863. Zero stops at -80,
        // which reads back as e^-4 = 0.018, and 2 is held at 0 decibels.
        Assert.Equal(level, AudioMixer.Current.Music.Decibels, 0.001);
        Assert.Equal(readBack, AudioPlayer.GetMusicVolume(), 0.001);
    }
}
