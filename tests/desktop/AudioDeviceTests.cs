/*
 * Plays sounds through an AudioDevice on a chosen SDL driver, to check that playback finishes with
 * or without a working device. PlayTwice does the work and returns the log, in which the tests
 * count the notices about playing without sound. The ALSA test also sends the process's error
 * stream to a file meanwhile, because a native library writes there without going through Console.
 */
using System.Runtime.InteropServices;
using Corvane.Engine;
using static SDL.SDL3;

namespace Corvane.Desktop.Tests;

public partial class AudioDeviceTests
{
    /// <summary>
    /// An unknown driver gives one notice although two sounds are played, so the failure is
    /// reported once and not for each sound.
    /// </summary>
    [Theory]
    [InlineData("dummy", 0)]
    [InlineData("no-such-driver", 1)]
    public void Sounds_play_out_with_or_without_a_device(string driver, int notices) =>
        Assert.Equal(notices, PlayTwice(driver).Count(entry => entry.Line.StartsWith("Playing without sound")));

    [Fact]
    public void Alsa_writes_nothing_to_the_error_stream_when_it_finds_no_sound_card()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _), "ALSA is not installed.");
        using var folder = new TempFolder();
        // The handle is closed at the end of this block, before the file is read below.
        using (var file = File.OpenHandle(folder["errors"], FileMode.Create, FileAccess.Write))
        {
            Console.Error.Flush();
            // Keeps a second descriptor for the real error stream, because Dup2 is about to
            // replace number 2. The finally block puts it back even if playing fails, so later
            // output doesn't end up in the file.
            var saved = Dup(2);
            Dup2((int)file.DangerousGetHandle(), 2);
            try
            {
                // On a machine with a card this plays; on one without, ALSA is where SDL finds out.
                Assert.InRange(PlayTwice("alsa").Count(entry => entry.Line.StartsWith("Playing without sound")), 0, 1);
            }
            finally
            {
                Dup2(saved, 2);
                Close(saved);
            }
        }
        Assert.DoesNotContain("ALSA", File.ReadAllText(folder["errors"]));
    }

    static List<(LogLevel Level, string Line)> PlayTwice(string driver)
    {
        // The override priority beats a driver set in the environment. The hint has to be in place
        // before the device is created.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var app = new TestApp();
        using (var device = new AudioDevice(AudioMixer.Current))
        {
            var source = Scenes.Add(new Node()).Add(new AudioSource { Clip = new(new float[AudioMixer.SampleRate]) });
            for (var play = 0; play < 2; play++)
            {
                source.Play();
                device.Update();
                // The mixer must run empty even when no device takes its samples; otherwise this
                // wait wouldn't end normally.
                app.RunUntil(() => AudioMixer.Current.IsIdle);
                device.Update();
            }
        }
        // Shuts SDL down after the device is disposed, so that the next call starts it again with
        // its own driver.
        SDL_Quit();
        return app.LogLines;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    /// <summary>
    /// Makes the number in replaced refer to the same open file as descriptor, closing whatever it
    /// referred to before.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int replaced);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
