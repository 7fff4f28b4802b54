namespace Corvane.Client.Screens;

/// <summary>The base of a controller whose view has a desktop and a mobile form.</summary>
public abstract class MultiPlatformViewController<T> : Component where T : Component
{
    public T desktopView = null!;
    public T mobileView = null!;

    protected T? activeView;

    public bool isShowingMobileView => activeView == mobileView;

    /// <summary>The mobile form is the narrow one, by the one rule of every layout.</summary>
    public bool ShouldShowMobileView(Vector2 size) => Responsive.IsNarrowAt(size);

    public void UpdateActiveView(Vector2 size)
    {
        var (wanted, other) = ShouldShowMobileView(size) ? (mobileView, desktopView) : (desktopView, mobileView);
        if (wanted == activeView)
            return;

        wanted.Node.SetActive(true);
        other.Node.SetActive(false);
        activeView = wanted;
    }

    protected override void OnCreated() => UpdateActiveView(Screen.Size);
}

/// <summary>One of the two forms of such a view.</summary>
public abstract class PlatformSpecificView : Component
{
    public bool isMobileView;
}
