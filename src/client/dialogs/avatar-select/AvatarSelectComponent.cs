/*
 * Shows one avatar's picture in a grid cell, with a highlight for selection and pointer. Populate
 * fills the cell, and a click only announces the avatar by an event, so the cell does not select
 * itself.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>One cell of the avatar grid.</summary>
public sealed class AvatarSelectComponent : SelectableCVComponent, IPointerEnterHandler, IPointerExitHandler
{
    public const string TemplatePath = "Prefabs/UI/AvatarSelect";

    public Image display = null!;
    public Image backgroundHighlight = null!;

    SpriteRequest? spriteRequest;

    public string avatar { get; private set; } = "";

    public bool selected { get; private set; }

    public override void Populate(object? data)
    {
        avatar = ((ProtoAvatar)data!).name;
        // A cell can be filled again while its last picture is still loading; without the cancel,
        // that picture could land on the new avatar.
        spriteRequest?.Cancel();
        display.Texture = null;
        spriteRequest = SpriteRequest.CreateAndSendRequest(avatar, display, BaseUser.AvatarToPicURL(avatar));
    }

    public override void SetSelected(bool selected)
    {
        this.selected = selected;
        backgroundHighlight.Color = selected ? HIGHLIGHT_SELECTED_COLOR : HIGHLIGHT_TRANSPARENT_COLOR;
    }

    public void OnPointerEnter(PointerEvent pointer) => backgroundHighlight.Color = HIGHLIGHT_MOUSEOVER_COLOR;

    /// <summary>
    /// Hovering paints over the selection colour but leaves the flag alone, so applying the flag
    /// again restores the right colour.
    /// </summary>
    public void OnPointerExit(PointerEvent pointer) => SetSelected(selected);

    public void OnClick() => EventManager.DispatchEvent(GameEvents.AVATAR_TOUCHED, avatar);
}

sealed class AvatarSelectComponentPool()
    : ObjectPool<AvatarSelectComponent>(AvatarSelectComponent.TemplatePath, dataType: typeof(ProtoAvatar));
