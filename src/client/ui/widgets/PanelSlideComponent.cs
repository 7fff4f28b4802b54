/*
 * Keeps the showing panel and the one it replaced, and moves both with tweens lasting tweenTime.
 * ShowPanel ends any slide under way before it starts the next. Panels are centred and sized to
 * the node when its rect changes, and at the end of the frame after activation or a change of
 * screen size.
 */
namespace Corvane.Client.UI;

/// <summary>Shows one of several panels as large as its node, and slides from one to the next. None shows at first.</summary>
public sealed class PanelSlideComponent : Component
{
    public enum PanelTransition { INSTANT, FROM_RIGHT, FROM_LEFT, FROM_BELOW, FROM_ABOVE }

    public float tweenTime = 0.4f;
    public Node[] panels = [];

    Node? oldPanel;
    Node? showingPanel;

    public void ShowPanel(int index, PanelTransition transition)
    {
        var panel = panels[index];
        if (panel == showingPanel)
            return;

        // Must come before the new panel is activated. If a panel is asked for again while it is
        // still leaving, its pending completion would otherwise hide it afterwards.
        EndSlide(showingPanel);
        EndSlide(oldPanel);
        (oldPanel, showingPanel) = (showingPanel, panel);
        panel.SetActive(true);
        if (transition == PanelTransition.INSTANT)
        {
            oldPanel?.SetActive(false);
            panel.AnchoredPosition = Vector2.Zero;
            return;
        }

        // From the right at a width of 400, travel is (-400, 0): the old panel goes from 0 to -400
        // while the new one goes from 400 to 0. The first panel shown slides in alone.
        var travel = Travel(transition);
        if (oldPanel is { } leaving)
            Slide(leaving, Vector2.Zero, travel).OnComplete(() => leaving.SetActive(false));
        Slide(panel, -travel, Vector2.Zero);
    }

    protected override void OnCreated()
    {
        // A sliding panel lies partly outside the node, and that part must not be seen.
        Node.ClipsChildren = true;
        foreach (var panel in panels)
            panel.SetActive(panel == showingPanel);
        EventManager.AddEventListener(GameEvents.SCREEN_SIZE_CHANGED, OnScreenSizeChanged);
    }

    protected override void OnActivated() => StartRoutine(SizePanelsAtEndOfFrame());

    protected override void OnRectResized() => SizePanels();

    protected override void OnDestroyed() =>
        EventManager.RemoveEventListener(GameEvents.SCREEN_SIZE_CHANGED, OnScreenSizeChanged);

    static void EndSlide(Node? panel)
    {
        if (panel is not null)
            Tween.CancelAll(panel, complete: true);
    }

    Vector2 Travel(PanelTransition transition) => transition switch
    {
        PanelTransition.FROM_RIGHT => new(-Node.Width, 0),
        PanelTransition.FROM_LEFT => new(Node.Width, 0),
        PanelTransition.FROM_BELOW => new(0, Node.Height),
        _ => new(0, -Node.Height),
    };

    Tween Slide(Node panel, Vector2 from, Vector2 to)
    {
        panel.AnchoredPosition = from;
        return Tween.MoveAnchored(panel, to, tweenTime).Eased(Ease.OutQuad);
    }

    void OnScreenSizeChanged(object? _) => StartRoutine(SizePanelsAtEndOfFrame());

    IEnumerator<Wait> SizePanelsAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SizePanels();
    }

    void SizePanels()
    {
        var centre = new Vector2(0.5f);
        foreach (var panel in panels)
        {
            // With both anchors on one point, SizeDelta is the panel's whole size, and an anchored
            // position of zero centres it.
            panel.Pivot = centre;
            panel.SetAnchors(centre, centre);
            panel.SizeDelta = Node.Size;
        }
    }
}
