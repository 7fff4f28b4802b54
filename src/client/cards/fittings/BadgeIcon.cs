/*
 * Requests a badge's earned or unearned picture into one image, and gives the tooltip of the badge
 * displayed last.
 */
namespace Corvane.Client.Cards;

/// <summary>One badge of a feat, earned or not, with its tooltip.</summary>
public sealed class BadgeIcon : Component, ITooltipSupplyer
{
    public Image image = null!;
    public Badge? badge;

    SpriteRequest? request;

    public static Node Build(out BadgeIcon icon, float side = 48) =>
        Pictures.Slot(out (icon = new()).image, side, side).Named("Badge").Solid().With(icon).With(new DynamicTooltipComponent());

    public void DisplayBadge(Badge b, bool active)
    {
        badge = b;
        // An icon may be given another badge, so the earlier request is cancelled and its picture
        // cleared before the next is sent.
        request?.Cancel();
        image.Texture = null;
        request = active
            ? SpriteRequest.CreateAndSendRequest(b.Image, image, b.ImageURL)
            : SpriteRequest.CreateAndSendRequest(b.InactiveImage, image, b.InactiveImageURL);
    }

    /// <summary>
    /// Null until a badge is displayed. The text is keyed by the earned picture's name, even for an
    /// unearned badge.
    /// </summary>
    public TooltipData? GetTooltipData() =>
        badge is null ? null : new(Node.BottomCentre(), StringManager.GetString(GameConstants.TextBundle.Tooltips, badge.Image));

    public void SetColor(Color c) => Node.GetAllInChildren<Image>().ForEach(picture => picture.Color = c);
}
