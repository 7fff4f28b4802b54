namespace Corvane.Client.Dialogs;

/// <summary>A pooled row with pictures, which must not arrive once the row has been given to another entry.</summary>
public abstract class PictureRow : CVComponent
{
    readonly List<SpriteRequest> spriteRequests = [];

    /// <summary>Markup for the dim line that closes a row's text.</summary>
    protected static string Footnote(string text) => $"<color=#9AA6C4>{text}</color>";

    protected void RequestPicture(Image image, string? key, string? url = null)
    {
        image.Texture = null;
        if (!string.IsNullOrEmpty(key))
            spriteRequests.Add(SpriteRequest.CreateAndSendRequest(key, image, url));
    }

    protected override void OnDeactivated()
    {
        spriteRequests.ForEach(request => request.Cancel());
        spriteRequests.Clear();
    }
}
