/*
 * Tweens the current overlay's alpha to 1 to cover the screen or to 0 to reveal it, and hands the
 * caller's callback to the tween to run on completion.
 */
namespace Corvane.Client.UI;

/// <summary>The cover that hides the screen while one scene gives way to the next.</summary>
public sealed class ScreenFadeOverlay : SingleComponent<ScreenFadeOverlay>
{
    public const float FADE_DURATION = 2;

    public Image fadeOverlay = null!;

    public static ScreenFadeOverlay? instance => Current;

    public static void FadeInOverlay(Action? onComplete = null) => Fade(1, onComplete);

    public static void FadeOutOverlay(Action? onComplete = null) => Fade(0, onComplete);

    protected override void RemoveDuplicate() => Node.Destroy();

    static void Fade(float alpha, Action? onComplete)
    {
        // With no overlay the callback runs at once, so whatever waits on it still goes ahead.
        if (instance is { fadeOverlay: var overlay })
            Tween.Alpha(overlay, alpha, FADE_DURATION).Eased(Ease.InOutSine).OnComplete(onComplete);
        else
            onComplete?.Invoke();
    }
}
