namespace Corvane.Client.Screens;

/// <summary>The list that drops from the top bar. A choice, Escape or a click anywhere else puts it away.</summary>
public sealed class SettingsMenu : Component
{
    const float FadeSeconds = 0.12f;

    /// <summary>Raised with the index of the row picked.</summary>
    public event Action<int>? Selected;

    public void Show()
    {
        Input.Focus = null;
        TooltipManager.HideTooltip();
        Node.SetActive(true);
        Node.Alpha = 0;
        Tween.GroupAlpha(Node, 1, FadeSeconds);
    }

    public void Hide() => Node.SetActive(false);

    public void Select(int index)
    {
        Hide();
        Selected?.Invoke(index);
    }

    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.Escape))
            Hide();
    }
}
