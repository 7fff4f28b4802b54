namespace Corvane.Client.Arcade;

/// <summary>A view that shows its landscape form whenever that fits into its parent, and its portrait form otherwise.</summary>
public abstract class TwoFormView : Component
{
    public GameConstants.Layout currentLayout { get; private set; } = GameConstants.Layout.NONE;

    /// <summary>Has a width of its own, so that it can be measured while it is hidden.</summary>
    protected abstract Node LandscapeContainer { get; }

    public void SetCurrentViewComponent(GameConstants.Layout layout)
    {
        currentLayout = layout;
        ShowForms(portrait: layout == GameConstants.Layout.PORTRAIT, landscape: layout == GameConstants.Layout.LANDSCAPE);
    }

    protected abstract void ShowForms(bool portrait, bool landscape);

    protected override void OnFrame() => UpdateView();

    void UpdateView()
    {
        var fits = LandscapeContainer.Width <= LandscapeContainer.Parent!.Width;
        var layout = fits ? GameConstants.Layout.LANDSCAPE : GameConstants.Layout.PORTRAIT;
        if (layout != currentLayout)
            SetCurrentViewComponent(layout);
    }
}
