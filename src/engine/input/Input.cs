namespace Corvane.Engine;

/// <summary>
/// The running app's input in this frame, whatever it hit. Keys, touches and <see cref="Zoom"/> answer the component
/// whose frame callback asks, for its node: under a <see cref="ModalRoot"/> it hears none of them.
/// </summary>
public static class Input
{
    public static IReadOnlyList<Touch> Touches => Router.Touches;

    /// <inheritdoc cref="InputRouter.ModalRoot"/>
    public static Node? ModalRoot { get => Router.ModalRoot; set => Router.ModalRoot = value; }

    public static Vector2 PointerPosition => Router.Pointer.Position;

    /// <summary>The node under the pointer.</summary>
    public static Node? Hovered => Router.Pointer.Hovered;

    /// <summary>The node whose handlers have the current drag, or had one that ended in this frame.</summary>
    public static Node? Dragged => Router.Pointer.Dragged;

    /// <summary>Notches that the wheel turned with Control held; they scroll nothing.</summary>
    public static float Zoom => Router.Zoom;

    /// <summary>Who gets the keys. A press outside its node takes the focus away.</summary>
    public static IKeyboardTarget? Focus { get => Router.Focus; set => Router.Focus = value; }

    public static string Clipboard
    {
        get => App.Current.Platform.Clipboard.Text;
        set => App.Current.Platform.Clipboard.Text = value;
    }

    static InputRouter Router => App.Current.Input;

    /// <summary>
    /// Ends the press or drag under way, if any, without a click: from the next frame on, what it began on hears no more of
    /// it, as when the window loses the focus.
    /// </summary>
    public static void CancelPress() => Router.CancelPress();

    /// <summary>Whether the key went down in this frame and no text input used it.</summary>
    public static bool KeyDown(Key key) => Router.WentDown(key);

    /// <summary>The top-most node at a screen point with a graphic that accepts hits.</summary>
    public static Node? HitTest(Vector2 point) => PointerRouter.HitTest(App.Current.Stage, point);

    /// <summary>Calls the active handlers of one node.</summary>
    public static void Send<T>(Node? node, Action<T> call) where T : class
    {
        if (node is null)
            return;

        foreach (var component in node.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
                App.Guard(handler, call);
        }
    }

    /// <summary>Calls the handlers of a node and of all its ancestors. A handler may move its node in the meantime.</summary>
    public static void SendUpwards<T>(Node? node, Action<T> call) where T : class
    {
        for (; node is not null; node = node.Parent)
            Send(node, call);
    }

    /// <summary>The nearest node, from this one upwards, with an active handler.</summary>
    public static Node? FindHandler<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsActiveAndEnabled: true })
                    return node;
            }
        }

        return null;
    }
}
