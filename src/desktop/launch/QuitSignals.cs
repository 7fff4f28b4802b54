using System.Runtime.InteropServices;
using SDL;

namespace Corvane.Desktop;

/// <summary>Makes Ctrl+C and a request to terminate end the game as closing its window does, with everything saved.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    bool asked;

    public QuitSignals() => registrations =
        [PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit)];

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    unsafe void Quit(PosixSignalContext signal)
    {
        // A second signal is left to end the process, in case the game hangs.
        signal.Cancel = !asked;
        asked = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&quit);
    }
}
