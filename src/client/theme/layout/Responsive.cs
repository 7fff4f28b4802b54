namespace Corvane.Client.Theme;

/// <summary>Lets one template serve wide windows and narrow ones.</summary>
public static class Responsive
{
    /// <summary>
    /// In canvas units, the least width at which every wide layout holds in every language. A ratio
    /// of width to height would say the same up to 3:2, but reads as a shape where what fits is a width.
    /// </summary>
    public const float WideLeastWidth = 1280;

    static readonly AppLocal<Watcher> watcher = new(() => new());

    public static bool IsNarrow => IsNarrowAt(Screen.Size);

    /// <summary>Whether a window of <paramref name="size"/> pixels is laid out narrow.</summary>
    public static bool IsNarrowAt(Vector2 size) => size.Y > 0 && CanvasScale.Width((int)size.X, (int)size.Y) < WideLeastWidth;

    /// <summary>A row in a wide window, a centred column in a narrow one.</summary>
    public static Node Stack(params Node[] children) => Row.Of(children).Adapt((node, narrow) => node.Set<StackLayout>(stack =>
    {
        (stack.Direction, stack.Stretch) = (narrow ? Axis.Vertical : Axis.Horizontal, narrow);
        stack.Alignment = narrow ? Alignment.UpperCenter : Alignment.MiddleLeft;
    }));

    /// <summary>This decides whether the node is active; wrap a node that a view also shows and hides.</summary>
    public static Node WhenWide(this Node node) => node.Adapt((self, narrow) => self.SetActive(!narrow));

    /// <inheritdoc cref="WhenWide"/>
    public static Node WhenNarrow(this Node node) => node.Adapt((self, narrow) => self.SetActive(narrow));

    /// <summary>Calls back with the node and whether the window is narrow: now, and each time that changes.</summary>
    public static Node Adapt(this Node node, Action<Node, bool> apply)
    {
        watcher.Value.Add(node, apply);
        return node;
    }

    // Not a component, since a node that hides itself would no longer be told of frames.
    sealed class Watcher : IAppService
    {
        readonly List<(Node Node, Action<Node, bool> Apply)> rules = [];
        bool narrow = IsNarrow;

        public void Add(Node node, Action<Node, bool> apply)
        {
            rules.RemoveAll(rule => rule.Node.IsDestroyed);
            rules.Add((node, apply));
            apply(node, IsNarrow);
        }

        public void BeforeFrame()
        {
            if (narrow == IsNarrow)
                return;

            narrow = !narrow;
            foreach (var (node, apply) in rules.ToArray())
            {
                if (!node.IsDestroyed)
                    apply(node, narrow);
            }
        }
    }
}
