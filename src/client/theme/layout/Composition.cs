namespace Corvane.Client.Theme;

/// <summary>Builds a node tree as one expression: each method changes a node and returns it.</summary>
public static class Composition
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Holding(this Node node, params Node[] children)
    {
        foreach (var child in children)
            child.SetParent(node);
        return node;
    }

    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    /// <summary>Adds a new component of the field's type.</summary>
    public static Node With<T>(this Node node, out T component) where T : Component, new() => node.With(component = new());

    public static Node Bind(this Node node, out Node field) => field = node;

    /// <summary>Hands out the first component of the field's type, on this node or below it.</summary>
    public static Node Bind<T>(this Node node, out T field) where T : class
    {
        field = node.Require<T>();
        return node;
    }

    public static Node Bind(this Node node, string part, out Node field)
    {
        field = node.Part(part);
        return node;
    }

    /// <summary>Hands out a component of a named part, such as a button's "Icon" or a dialog's "Title" or "Close".</summary>
    public static Node Bind<T>(this Node node, string part, out T field) where T : class
    {
        field = node.Part(part).Require<T>();
        return node;
    }

    /// <summary>Adjusts the first component of a type, on this node or below it.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust) where T : class
    {
        adjust(node.Require<T>());
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Says that what changes below the node stays within its rect, so that a clock ticking inside it draws only that
    /// part of the screen again.
    /// </summary>
    public static Node Bounded(this Node node)
    {
        node.BoundsChanges = true;
        return node;
    }

    public static Node Clipped(this Node node, float radius = 0)
    {
        (node.ClipsChildren, node.ClipRadius) = (true, radius);
        return node;
    }

    public static Node Background(this Node node, Texture texture, Color? tint = null) =>
        node.With(new Image { Texture = texture, Color = tint ?? Color.White });

    public static Node Background(this Node node, Color color, float radius = 0) =>
        node.Background(radius > 0 ? Textures.Rounded(radius) : Texture.White, color);

    /// <summary>Colours the first label or image.</summary>
    public static Node Tint(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Stops the pointer at this node, so that it can be hovered and nothing behind it can be clicked.</summary>
    public static Node Solid(this Node node) => node.Get<HitArea>() is null ? node.With(new HitArea()) : node;

    /// <summary>The first node of that name, this one or one below it.</summary>
    public static Node Part(this Node node, string name) =>
        Find(node, name) ?? throw new InvalidOperationException($"{node} has no part called {name}.");

    static Node? Find(Node node, string name) =>
        node.Name == name ? node : node.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);

    static T Require<T>(this Node node) where T : class =>
        node.GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{node} has no {typeof(T).Name}.");
}
