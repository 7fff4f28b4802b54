namespace Corvane.Client.UI;

/// <summary>Sounds when its node's dropdown shows its list.</summary>
public sealed class DropdownOpenSFX : SFXComponent
{
    protected override void OnCreated() => Node.Get<MobileDropdown>()!.onDropdownShow += PlaySound;
}

/// <summary>Sounds when its node's dropdown hides its list.</summary>
public sealed class DropdownCloseSFX : SFXComponent
{
    protected override void OnCreated() => Node.Get<MobileDropdown>()!.onDropdownHide += PlaySound;
}
