namespace Corvane.Engine;

/// <summary>Makes its node cover the screen, in units of <see cref="ScaleFactor"/> pixels.</summary>
public sealed class Canvas : Component
{
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                Cover();
        }
    } = 1;

    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>A canvas inside another is an ordinary node.</summary>
    public bool IsRoot => Node.Parent?.GetInParents<Canvas>() is null;

    protected override void OnCreated() => Cover();

    protected override void OnFrame() => Cover();

    void Cover()
    {
        if (!IsRoot || !(ScaleFactor > 0))
            return;

        Node.Position = new(Screen.Size / 2, 0);
        Node.LocalScale = new(ScaleFactor);
        Node.SizeDelta = Screen.Size / ScaleFactor;
    }
}
