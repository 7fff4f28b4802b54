/*
 * Feeds made-up SDL events through an InputTranslator and reads what the engine's Input then
 * reports. The constructor fits the translator to a window of 1600 x 1000 pixels at density 2, and
 * the expected positions follow from those numbers.
 */
using System.Numerics;
using Corvane.Engine;
using SDL;
using static SDL.SDL_EventType;

namespace Corvane.Desktop.Tests;

public sealed class InputTranslatorTests : IDisposable
{
    readonly TestApp app = new();
    readonly InputTranslator translator;

    public InputTranslatorTests()
    {
        translator = new(app.App.Input);
        translator.Fit(new(1600, 1000), pixelDensity: 2);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_pointer_arrives_in_pixels_from_the_bottom()
    {
        // Density 2 turns (100, 50) into (200, 100), and measured from the bottom y becomes 1000 -
        // 100 = 900.
        Send(new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = 100, y = 50 } });
        Assert.Equal(new Vector2(200, 900), Input.PointerPosition);
    }

    [Fact]
    public void Fingers_keep_their_numbers_while_others_lift()
    {
        // The ids are too large for 32 bits. The second finger stays number 2 after the first has
        // lifted, and a quarter of the window from the top left is (400, 1000 - 250).
        Finger(SDL_EVENT_FINGER_DOWN, 1ul << 40);
        Finger(SDL_EVENT_FINGER_DOWN, 1ul << 41);
        Finger(SDL_EVENT_FINGER_UP, 1ul << 40);
        Finger(SDL_EVENT_FINGER_MOTION, 1ul << 41);
        Assert.Equal([new Touch(2, new(400, 750), TouchPhase.Moved)], Input.Touches);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_escape_key_acts_once(bool repeat)
    {
        Send(new() { key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE, repeat = repeat } });
        Assert.Equal(!repeat, Input.KeyDown(Key.Escape));
    }

    void Finger(SDL_EventType type, ulong id) =>
        Send(new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)id, x = 0.25f, y = 0.25f } });

    void Send(SDL_Event report)
    {
        // The step makes every event a frame of its own, so the assertions see only the state
        // after the last one.
        translator.Translate(report);
        app.Step();
    }
}
