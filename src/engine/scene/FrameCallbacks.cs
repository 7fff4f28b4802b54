/*
 * Keeps one list of components per frame callback and calls only those that are live, started and
 * want frames. Enlist fills the lists and a queue of components yet to start; RunStarts drains
 * that queue, while RunFrame and RunLateFrame walk the lists and prune them. Each component's
 * Listed flags mirror its list membership, so the two must change together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

[Flags]
enum FrameLists
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
}

/// <summary>
/// Calls the active components each frame; those that override no frame callback, or want no frames for now, cost
/// nothing.
/// </summary>
sealed class FrameCallbacks
{
    static readonly ConcurrentDictionary<Type, FrameLists> overrides = new();

    readonly Queue<Component> starting = new();
    readonly List<Component> frame = [];
    readonly List<Component> lateFrame = [];

    /// <summary>The frame callbacks made since the step began.</summary>
    public int Called { get; private set; }

    /// <summary>The component whose frame callback runs now: whom <see cref="Input"/> answers.</summary>
    public Component? Running { get; private set; }

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            starting.Enqueue(component);
        if (!component.WantsFrames)
            return;

        // Leaves only the lists that the type needs and the component is not in yet, so enlisting
        // twice adds no duplicate: Frame (1) with Listed 1 gives 1 & ~1 = 0.
        var missing = overrides.GetOrAdd(component.GetType(), FindOverrides) & ~component.Listed;
        component.Listed |= missing;
        if (missing.HasFlag(FrameLists.Frame))
            frame.Add(component);
        if (missing.HasFlag(FrameLists.LateFrame))
            lateFrame.Add(component);
    }

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // A component may be queued twice, or go inactive while waiting; the latter is dropped
            // here and queued again when it next activates.
            if (component.IsLive && !component.HasStarted)
                component.NotifyStarted();
        }
    }

    public void RunFrame()
    {
        Called = 0;
        Run(frame, FrameLists.Frame, static component => component.NotifyFrame());
    }

    public void RunLateFrame() => Run(lateFrame, FrameLists.LateFrame, static component => component.NotifyLateFrame());

    void Run(List<Component> list, FrameLists which, Action<Component> notify)
    {
        // With the count fixed first, components enlisted by a callback land beyond it, wait for
        // the next run and survive RemoveRange. As kept never passes i, compacting overwrites no
        // unread entry.
        int kept = 0, count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsLive || !component.WantsFrames)
            {
                // Without this, Enlist would take the component as still listed and never add it
                // back.
                component.Listed &= ~which;
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
            {
                Called++;
                var outer = Running;
                Running = component;
                notify(component);
                Running = outer;
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    static FrameLists FindOverrides(Type type)
    {
        return (Overrides("OnFrame") ? FrameLists.Frame : 0) | (Overrides("OnLateFrame") ? FrameLists.LateFrame : 0);

        // A method that no subclass overrides still reports Component as its declaring type.
        bool Overrides(string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component);
    }
}
