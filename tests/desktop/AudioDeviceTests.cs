using Corvane.Engine;
using static SDL.SDL3;

namespace Corvane.Desktop.Tests;

public class AudioDeviceTests
{
    [Theory]
    [InlineData("dummy", 0)]
    [InlineData("no-such-driver", 1)]
    public void Sounds_play_out_with_or_without_a_device(string driver, int notices)
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var app = new TestApp();
        using (var device = new AudioDevice(AudioMixer.Current))
        {
            var source = Scenes.Add(new Node()).Add(new AudioSource { Clip = new(new float[AudioMixer.SampleRate]) });
            for (var play = 0; play < 2; play++)
            {
                source.Play();
                device.Update();
                app.RunUntil(() => AudioMixer.Current.IsIdle);
                device.Update();
            }
        }
        SDL_Quit();
        Assert.Equal(notices, app.LogLines.Count(entry => entry.Line.StartsWith("Playing without sound")));
    }
}
