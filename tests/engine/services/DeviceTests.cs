/*
 * Checks that Device.OpenUrl lets web, mail and store addresses through exactly as given, space
 * included, and drops file addresses, bare paths, options and empty text, judged by the app's
 * OpenedUrls.
 */
namespace Corvane.Engine.Tests;

public class DeviceTests
{
    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("mailto:help@example.org?subject=Player 7", true)]
    [InlineData("market://details?id=org.corvane.client", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_mail_and_store_addresses_leave_the_app(string url, bool opens)
    {
        using var app = new TestApp();
        Device.OpenUrl(url);
        Assert.Equal(opens ? [url] : [], app.OpenedUrls);
    }
}
