namespace Corvane.Client.UI;

/// <summary>How a <see cref="GameMenuLayout"/> treats one child. The layout adds one to a child that lacks it.</summary>
public sealed class GameMenuLayoutElement : Component
{
    internal bool m_Lock;

    GameMenuLayout? m_ParentLayout;
    GameMenuLayout? transformChangeReference;

    public Node RectTransform => Node;

    public GameMenuLayout? ParentLayout => m_ParentLayout ??= Node.Parent?.GetInParents<GameMenuLayout>();

    public Padding Padding { get; set; }

    /// <summary>Only the horizontal part counts.</summary>
    public Alignment ElementAnchoring { get; set; }

    /// <summary>The child stays where it is, yet still counts in the measured heights.</summary>
    public bool IgnoreLayout { get; set; }

    public bool UseMinWidth { get; set; }

    public float MinWidth { get; set; }

    public bool UseMinHeight { get; set; }

    public float MinHeight { get; set; }

    public bool UseMaxWidth { get; set; }

    public float MaxWidth { get; set; }

    public bool UseMaxHeight { get; set; }

    public float MaxHeight { get; set; }

    public bool FlexibleWidth { get; set; }

    public int FlexibleWidthRatio { get; set; } = 1;

    public bool FlexibleHeight { get; set; }

    public int FlexibleHeightRatio { get; set; } = 1;

    protected override void OnRectResized()
    {
        if (!m_Lock)
            ParentLayout?.UpdateLayout();
    }

    protected override void OnBeforeParentChanged()
    {
        transformChangeReference = ParentLayout;
        transformChangeReference?.OnBeforeChildElementChangesParent(this);
        m_ParentLayout = null;
    }

    protected override void OnParentChanged()
    {
        transformChangeReference?.OnChildElementChangedParent(this);
        transformChangeReference = m_ParentLayout = null;
        ParentLayout?.OnChildElementChangedParent(this);
    }
}
