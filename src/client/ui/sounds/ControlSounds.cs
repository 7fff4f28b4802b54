namespace Corvane.Client.UI;

/// <summary>Sounds on every click of its node's button.</summary>
public sealed class ButtonSFX : SFXComponent
{
    protected override void OnCreated() => Node.Get<Button>()!.Clicked += PlaySound;
}

/// <summary>Sounds when its node's toggle changes.</summary>
public sealed class ToggleSFX : SFXComponent
{
    public enum TogglePlayMode { ON_CHECK, ON_UNCHECK, ALWAYS }

    public TogglePlayMode playMode = TogglePlayMode.ALWAYS;

    protected override void OnCreated() => Node.Get<Toggle>()!.ValueChanged += OnValueChanged;

    void OnValueChanged(bool value)
    {
        if (playMode == TogglePlayMode.ALWAYS || value == (playMode == TogglePlayMode.ON_CHECK))
            PlaySound();
    }
}

/// <summary>Sounds when its node's text input gets the keyboard.</summary>
public sealed class InputFieldSFX : SFXComponent
{
    protected override void OnCreated() => Node.Get<TextInput>()!.Selected += _ => PlaySound();
}
