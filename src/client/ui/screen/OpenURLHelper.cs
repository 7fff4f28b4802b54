using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Opens links outside the game.</summary>
public static class OpenURLHelper
{
    /// <summary>
    /// A desktop would start a program for many other schemes, so only web, mail and store links pass. When nothing on the
    /// machine opens the link, the player is shown its address, to open it another way.
    /// </summary>
    public static void Open(string? url)
    {
        if (!(Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" or "market"))
            LogManager.LogError(LogChannel.System, $"Refusing to open the address {url}");
        else if (!Device.OpenUrl(url))
            ShowAddress(url!);
    }

    // Links are offered before the player's bundles arrive, at the privacy policy and on the landing screen.
    static void ShowAddress(string url)
    {
        var bundle = StringManager.Instance.strings.ContainsKey(TextBundle.UI) ? TextBundle.UI : TextBundle.Login;
        DialogManager.Builder.BuildConfirmationDialog(
                StringManager.GetString(bundle, "link-not-opened", $"<b>{Markup.Escape(url)}</b>"), null,
                () => Input.Clipboard = url, null, null,
                StringManager.GetString(bundle, "link-copy"), StringManager.GetString(bundle, "close"))
            .Show();
    }
}
