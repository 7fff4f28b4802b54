namespace Corvane.Client.Theme;

/// <summary>
/// Sounds when the player clicks the control on its node. Add it before the control, whose listeners may switch it off.
/// </summary>
public sealed class ClickSound(string? key) : Component, IPointerClickHandler
{
    public string? Key { get; set; } = key;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Key is not null && Node.Get<Selectable>() is { IsUsable: true })
            AudioPlayer.PlaySound(Key);
    }
}
