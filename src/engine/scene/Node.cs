namespace Corvane.Engine;

/// <summary>
/// An object of the scene: a rectangle with children and components. A new node is outside the scene, and receives no
/// callbacks, until it is put under a node that is inside.
/// </summary>
public sealed partial class Node(string name = "Node")
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isStage;
    bool destroying;

    public string Name { get; set; } = name;

    /// <summary>The parent of a root node is <see cref="App.Stage"/>.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The live list, back to front: copy it before changing the hierarchy in a loop.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies the opacity of this node and all below it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Limits drawing and hits of the nodes below to this node's rectangle.</summary>
    public bool ClipsChildren { get; set => Change(ref field, value); }

    /// <summary>Rounds the corners of the clip.</summary>
    public float ClipRadius { get; set => Change(ref field, value); }

    /// <summary>Lets the pointer pass through this node and all below it.</summary>
    public bool IgnoresPointer { get; set => Change(ref field, value); }

    /// <summary>
    /// A promise that nothing below this node draws or takes hits farther than this beyond its rectangle, in its own
    /// units. Drawing and hit tests then pass over the whole subtree where that area is out of sight or out of reach,
    /// which keeps a long grid's frames as cheap as a short one's. Unset, nothing is promised.
    /// </summary>
    public float? SubtreeReach { get; set => Change(ref field, value); }

    /// <summary>The place among the parent's children; values out of range are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == Math.Clamp(value, 0, Parent.children.Count - 1))
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    internal bool IsKept { get; private set; }

    /// <summary>
    /// Puts these children first, in this order, and the others after them in the order they had: one pass over the
    /// children, however many move. Nodes that are not children are passed over.
    /// </summary>
    public void PutFirst(IReadOnlyList<Node> leading)
    {
        int at = 0;
        while (at < leading.Count && at < children.Count && children[at] == leading[at])
            at++;
        if (at == leading.Count)
            return;

        HashSet<Node> placed = [.. leading.Where(node => node.Parent == this)];
        List<Node> others = [.. children.Where(child => !placed.Contains(child))];
        children.Clear();
        children.AddRange(leading.Where(placed.Remove));
        children.AddRange(others);
        OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>
    /// Becomes the last child of <paramref name="parent"/>, or a root of the scene when there is none. With
    /// <paramref name="keepWorld"/> it stays where it is on screen; otherwise its anchors, offsets and scale stay.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        parent ??= App.Current.Stage;
        if (IsDestroyed || parent == Parent)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        if (parent.IsDestroyed)
        {
            Destroy();
            return;
        }

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        ForEachComponent(static component => component.NotifyBeforeParentChanged());
        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        if (keepWorld)
            PlaceInWorld(position, rotation, scale);
        ResolveSize();
        parent.OnChildrenChanged();
        InvalidateLayout();
        RefreshActivity();
        ForEachComponent(static component => component.NotifyParentChanged());
    }

    /// <summary>Makes this a root node that survives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null, keepWorld: true);
        IsKept = true;
    }

    /// <summary>Deactivates and destroys this node and all below it, at once. Doing so again is harmless.</summary>
    public void Destroy()
    {
        if (destroying)
            return;

        destroying = true;
        RefreshActivity();
        LeaveParent();
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.Destroy();
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this)
                child.Destroy();
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {typeof(T).Name} already belongs to {component.Node.Name}.");

        component.Node = this;
        components.Add(component);
        OnComponentsChanged();
        component.EnsureCreated();
        component.SyncActivation();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Searches this node, then all below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].ActiveSelf)
                found = children[i].GetInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>
    /// Whether whatever changes below this node stays within its rect, so that such a change need only draw that part
    /// of the screen again. A change to the node itself, or to what is above it, still draws the whole screen.
    /// </summary>
    public bool BoundsChanges { get; set; }

    /// <summary>
    /// Keeps what its children drew as pixels of its own from frame to frame, moves them when the children move by whole
    /// pixels, and draws again only what that uncovers and what changed below it: a scroll view's viewport, whose frames
    /// then cost what the scroll uncovers rather than what the viewport shows. Only a node that clips its children and is
    /// drawn upright and opaque keeps its drawing; otherwise it draws as any other node.
    /// </summary>
    public bool KeepsDrawing
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Layer?.Dispose();
            Layer = null;
            Invalidate();
        }
    }

    /// <summary>The pixels that the node keeps, once a frame has drawn it so.</summary>
    internal DrawingLayer? Layer { get; set; }

    /// <summary>Asks for a redraw if this node can be seen.</summary>
    public void Invalidate() => Invalidate(moved: false);

    public override string ToString() => Parent is { isStage: false } ? $"{Parent}/{Name}" : Name;

    /// <param name="moved">Only the node's place in its parent changed, which a parent that keeps its drawing follows by itself.</param>
    void Invalidate(bool moved)
    {
        if (ActiveInScene)
            Damage(App.Current, moved, wholeScreen: false);
    }

    /// <summary>
    /// Tells the screen what a change of this node damages: the nearest area above it that bounds changes, or all of it.
    /// Every kept drawing above is told too, of the nearest such area below it, or that it must be drawn whole.
    /// </summary>
    void Damage(App app, bool moved, bool wholeScreen)
    {
        Rect? bound = null;
        var below = this;
        for (var above = Parent; above is not null; (below, above) = (above, above.Parent))
        {
            if (above.Layer is { } layer && !(moved && below == this))
                layer.Stale(below, bound);
            if (bound is null && above.ChangeBound() is { } area)
            {
                bound = area;
                if (!wholeScreen)
                    app.Invalidate(area);
            }
        }

        if (bound is null || wholeScreen)
            app.ChangeWhole(keepLayers: true);
    }

    /// <summary>Damages the areas within its reach that the node left and came to, and nothing else.</summary>
    void Moved(Rect from, Rect to)
    {
        var app = App.Current;
        app.Invalidate(from);
        app.Invalidate(to);

        // A child of a node that keeps its drawing is followed there by its move.
        for (Node below = this, above = Parent!; above is not null; (below, above) = (above, above.Parent!))
        {
            if (above.Layer is { } layer && below != this)
            {
                layer.Stale(below, from);
                layer.Stale(below, to);
            }
        }
    }

    Rect? Reach() => SubtreeReach is { } reach ? Rect.Inflate(reach).Transform(WorldMatrix) : null;

    /// <summary>The area of the stage outside which nothing below this node draws, if it promises one.</summary>
    Rect? ChangeBound()
    {
        return BoundsChanges || ClipsChildren ? WorldRect : Reach();
    }

    /// <summary>
    /// Asks for a redraw of only the strips along this node's edges, so wide in its own units; a kept drawing above is
    /// told of those strips alone.
    /// </summary>
    internal void InvalidateRim(float width)
    {
        if (!ActiveInScene)
            return;

        var area = WorldRect;
        float scale = Size.X > 0 ? area.Width / Size.X : 1;
        float across = Math.Min(width * scale, Math.Min(area.Width, area.Height) / 2);
        Rect[] strips =
        [
            new(area.XMin, area.YMax - across, area.Width, across),
            new(area.XMin, area.YMin, area.Width, across),
            new(area.XMin, area.YMin + across, across, area.Height - 2 * across),
            new(area.XMax - across, area.YMin + across, across, area.Height - 2 * across),
        ];
        var below = this;
        for (var above = Parent; above is not null; (below, above) = (above, above.Parent))
        {
            if (above.Layer is { } layer)
            {
                foreach (var strip in strips)
                    layer.Stale(below, strip);
            }
        }

        foreach (var strip in strips)
            App.Current.Invalidate(strip);
    }

    internal static Node CreateStage() => new("Stage") { isStage = true, ActiveInScene = true };

    internal void Detach(Component component)
    {
        components.Remove(component);
        OnComponentsChanged();
    }

    internal void OnComponentsChanged()
    {
        Group = Get<LayoutGroup>() is { Enabled: true } group ? group : null;
        InvalidateLayout();
        Invalidate();
    }

    void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    void OnChildrenChanged()
    {
        if (Group is not null)
            InvalidateLayout();
        Invalidate();
    }

    /// <summary>All flags change before any callback runs, so callbacks see a consistent tree and may change it.</summary>
    void RefreshActivity()
    {
        if (ActiveInScene == ShouldBeActive())
            return;

        var affected = new List<Component>();
        UpdateActiveFlags(affected);
        InvalidateLayout();
        Damage(App.Current, moved: false, wholeScreen: true);
        affected.ForEach(static component => component.EnsureCreated());
        affected.ForEach(static component => component.SyncActivation());
    }

    bool ShouldBeActive() => ActiveSelf && !destroying && (isStage || Parent is { ActiveInScene: true });

    void UpdateActiveFlags(List<Component> affected)
    {
        if (ActiveInScene == ShouldBeActive())
            return;

        ActiveInScene = !ActiveInScene;
        if (!ActiveInScene)
        {
            Layer?.Dispose();
            Layer = null;
        }
        affected.AddRange(components);
        foreach (var child in children)
            child.UpdateActiveFlags(affected);
    }

    void ForEachComponent(Action<Component> action)
    {
        for (int i = 0; i < components.Count; i++)
            action(components[i]);
    }

    bool Change<T>(ref T field, T value, bool moved = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        Invalidate(moved);
        return true;
    }
}
