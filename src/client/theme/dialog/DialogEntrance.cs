namespace Corvane.Client.Theme;

/// <summary>Fades a new dialog in while its panel grows to full size.</summary>
sealed class DialogEntrance(Node? panel) : Component
{
    const float Seconds = 0.15f;
    const float StartScale = 0.95f;

    protected override void OnCreated()
    {
        Show(0);
        Tween.Value(Node, 0, 1, Seconds, Show).Eased(Ease.OutQuad);
    }

    void Show(float progress)
    {
        Node.Alpha = progress;
        panel?.LocalScale = new(new Vector2(float.Lerp(StartScale, 1, progress)), 1);
    }
}
