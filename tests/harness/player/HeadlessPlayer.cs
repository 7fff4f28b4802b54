using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.Harness;

/// <summary>
/// Plays the real scene with real pointer and key input, and no window. Actions wait for their target to appear and to
/// come within reach, then fail with a list of what is on screen. Nothing is drawn unless a picture is saved.
/// </summary>
public partial class HeadlessPlayer(Func<Platform, Platform>? configure = null, FakeTimeProvider? clock = null)
    : TestApp(configure, clock)
{
    /// <summary>The seconds of game time for which an action waits.</summary>
    public float Patience { get; set; } = 10;

    /// <summary>Every text that is showing, in drawing order; also those scrolled away or behind a dialog.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. Sight.Labels(Stage).Select(label => label.PlainText)];

    Node Stage
    {
        get
        {
            App.MakeCurrent();
            return App.Stage;
        }
    }

    /// <summary>Whether some visible text contains this one.</summary>
    public bool Sees(string text) => VisibleTexts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The active components of a type, in drawing order.</summary>
    public List<T> FindAll<T>() where T : class => Stage.GetAllInChildren<T>();

    /// <summary>Waits for an active component of a type, and gives the front-most.</summary>
    public T Find<T>(Func<T, bool>? matches = null) where T : class =>
        Await(() => FindAll<T>().LastOrDefault(matches ?? (_ => true)), () => $"There is no such {typeof(T).Name}.");

    /// <summary>Waits for an active node with a name, and gives the front-most.</summary>
    public Node FindNode(string name) =>
        Await(() => Named(name).LastOrDefault(), () => $"There is no node named \"{name}\".");

    /// <summary>Waits for a label with exactly this text, and gives the front-most.</summary>
    public Label FindLabel(string text) => Await(() => Labelled(text).LastOrDefault(), () => $"\"{text}\" is not on screen.");

    public HeadlessPlayer WaitFor(string text) => WaitUntil(() => Sees(text), what: $"\"{text}\" to show");

    public HeadlessPlayer WaitUntilGone(string text) => WaitUntil(() => !Sees(text), what: $"\"{text}\" to go");

    public HeadlessPlayer WaitUntil(
        Func<bool> condition, float maxSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        StepUntil(condition, maxSeconds) ? this : throw Failure($"Still waiting after {maxSeconds} s for {what}.");

    /// <summary>Does what <paramref name="cause"/> does, and waits until the event has been raised since.</summary>
    public HeadlessPlayer WaitForEvent(string name, Action cause)
    {
        var raised = false;
        Action<object?> hear = _ => raised = true;
        EventManager.AddEventListener(name, hear);
        try
        {
            cause();
            return WaitUntil(() => raised, Patience, $"{name} to be raised");
        }
        finally
        {
            EventManager.RemoveEventListener(name, hear);
        }
    }

    public HeadlessPlayer Wait(float seconds)
    {
        Run(seconds);
        return this;
    }

    /// <summary>Gives the window a size in pixels and lets the layout follow.</summary>
    public HeadlessPlayer Resize(int width, int height)
    {
        App.Resize(width, height);
        return Wait(4 * FrameSeconds);
    }

    IEnumerable<Label> Labelled(string text, Node? within = null) =>
        Sight.Labels(within ?? Stage).Where(label => label.PlainText == text);

    IEnumerable<Node> Named(string name, Node? within = null) => Sight.Nodes(within ?? Stage).Where(node => node.Name == name);

    T Await<T>(Func<T?> find, Func<string> complaint) where T : class
    {
        T? found = null;
        return StepUntil(() => (found = find()) is not null, Patience) ? found! : throw Failure(complaint());
    }

    bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        App.MakeCurrent();
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > maxSeconds)
                return false;
            Step();
        }
        return true;
    }

    HarnessException Failure(string problem) =>
        new($"{problem}\nOn screen: {string.Join(", ", VisibleTexts.Distinct().Select(text => $"\"{text}\""))}");
}
