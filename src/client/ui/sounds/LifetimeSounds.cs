/*
 * Each class ties one lifecycle callback of its component to PlaySound, which logs an error when
 * no sound is set.
 */
namespace Corvane.Client.UI;

public sealed class OnActivatedSFX : SFXComponent
{
    protected override void OnActivated() => PlaySound();
}

public sealed class OnDeactivatedSFX : SFXComponent
{
    protected override void OnDeactivated() => PlaySound();
}

public sealed class OnStartedSFX : SFXComponent
{
    protected override void OnStarted() => PlaySound();
}
