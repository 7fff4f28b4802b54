namespace Corvane.Engine;

/// <summary>
/// Behaviour attached to a node. <see cref="OnCreated"/> runs when the node is first active in the scene, so a template
/// can wire all fields first. When a tree enters the scene all of it is created, parents first, before any is activated.
/// </summary>
public abstract class Component
{
    List<Routine>? routines;
    Dictionary<Action, Routine>? calls;
    bool created;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no frame or pointer callbacks and is not drawn; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Node is null)
                return;

            Node.OnComponentsChanged();
            SyncActivation();
        }
    } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// While false, <see cref="OnFrame"/> and <see cref="OnLateFrame"/> are not called and the component costs nothing
    /// per frame; it stays enabled in every other way. One with nothing to do for now, as a stopped timer, says so.
    /// </summary>
    protected internal bool WantsFrames
    {
        get;
        protected set
        {
            if (field == value)
                return;

            field = value;
            if (value && IsLive)
                App.Current.Callbacks.Enlist(this);
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Node is { ActiveInScene: true };

    internal bool IsLive { get; private set; }

    internal bool HasStarted { get; private set; }

    internal FrameLists Listed { get; set; }

    /// <summary>Destroys this component and leaves its node.</summary>
    public void Remove()
    {
        Destroy();
        Node.Detach(this);
    }

    /// <summary>
    /// Runs the first step at once. The routine ends for good when the node is deactivated; on an inactive node it
    /// does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps, running: !IsDestroyed && Node.ActiveInScene);
        if (routine.IsRunning)
        {
            (routines ??= []).RemoveAll(static old => !old.IsRunning);
            routines.Add(routine);
            App.Current.Routines.Start(routine);
        }

        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Calls a method after a delay, in place of any call of it that is still waiting.</summary>
    public void CallLater(Action method, float seconds)
    {
        CancelCall(method);
        (calls ??= [])[method] = StartRoutine(Call());

        IEnumerator<Wait> Call()
        {
            yield return Wait.Seconds(seconds);
            calls!.Remove(method);
            method();
        }
    }

    public void CancelCall(Action method)
    {
        if (calls is not null && calls.Remove(method, out var call))
            call.Stop();
    }

    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppFocusChanged(bool focused) { }

    /// <summary>The app is about to end; a request sent now still goes out, but its answer may never be heard.</summary>
    protected virtual void OnAppQuitting() { }

    /// <summary>Runs inside the call that changed the node's size, while the component is active.</summary>
    protected virtual void OnRectResized() { }

    protected virtual void OnBeforeParentChanged() { }

    protected virtual void OnParentChanged() { }

    internal void EnsureCreated()
    {
        if (created || IsDestroyed || !Node.ActiveInScene)
            return;

        created = true;
        App.Guard(this, static c => c.OnCreated());
    }

    internal void SyncActivation()
    {
        if (!Node.ActiveInScene)
            StopAllRoutines();
        if (!created || IsLive == IsActiveAndEnabled)
            return;

        IsLive = !IsLive;
        if (IsLive)
        {
            App.Current.Callbacks.Enlist(this);
            App.Guard(this, static c => c.OnActivated());
        }
        else
        {
            App.Current.Input.Forget(this);
            App.Guard(this, static c => c.OnDeactivated());
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopAllRoutines();
        SyncActivation();
        if (created)
            App.Guard(this, static c => c.OnDestroyed());
    }

    internal void NotifyStarted()
    {
        HasStarted = true;
        App.Guard(this, static c => c.OnStarted());
    }

    internal void NotifyFrame() => App.Guard(this, static c => c.OnFrame());

    internal void NotifyLateFrame() => App.Guard(this, static c => c.OnLateFrame());

    internal void NotifyAppFocus(bool focused) => IfLive(c => c.OnAppFocusChanged(focused));

    internal void NotifyAppQuitting() => IfLive(static c => c.OnAppQuitting());

    internal void NotifyResized() => IfLive(static c => c.OnRectResized());

    internal void NotifyBeforeParentChanged() => IfLive(static c => c.OnBeforeParentChanged());

    internal void NotifyParentChanged() => IfLive(static c => c.OnParentChanged());

    void IfLive(Action<Component> callback)
    {
        if (IsLive)
            App.Guard(this, callback);
    }
}
