using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Opens links outside the game.</summary>
public static class OpenURLHelper
{
    /// <summary>A desktop would start a program for many other schemes, so only web, mail and store links pass.</summary>
    public static void Open(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" or "market")
            Device.OpenUrl(url!);
        else
            LogManager.LogError(LogChannel.System, $"Refusing to open the address {url}");
    }
}
