/*
 * Records the order of a component's lifetime callbacks as "node name, callback", for example "box
 * created". Several probes can share one list, which then shows how their calls interleave.
 */
namespace Corvane.Engine.Tests;

/// <summary>Writes its lifetime callbacks into a shared list.</summary>
sealed class Probe(List<string> calls) : Component
{
    /// <summary>
    /// Runs after "deactivated" is noted, so whatever it sets off is listed later.
    /// </summary>
    public Action? WhenDeactivated { get; set; }

    public bool Frames { get => WantsFrames; set => WantsFrames = value; }

    protected override void OnCreated() => Note("created");

    protected override void OnActivated() => Note("activated");

    protected override void OnStarted() => Note("started");

    protected override void OnFrame() => Note("frame");

    protected override void OnDeactivated()
    {
        Note("deactivated");
        WhenDeactivated?.Invoke();
    }

    protected override void OnDestroyed() => Note("destroyed");

    void Note(string call) => calls.Add($"{Node.Name} {call}");
}
