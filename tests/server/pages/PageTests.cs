/*
 * Checks the HTML pages that the server hands out: those linked from its configuration, and the
 * shared pages with their pictures. The pages are fetched through Server.Handle, so no network is
 * involved.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

public class PageTests : ServerTest
{
    [Fact]
    public void Every_configured_link_leads_to_a_page()
    {
        var links = JsonNode.Parse(Server.ConfigJson(""))!.AsObject().Select(setting => $"{setting.Value}")
            .Where(value => value.StartsWith('/')).ToList();
        Assert.Equal(5, links.Count);
        Assert.All(links, link => Assert.Contains("<section>", Html(link)));
    }

    [Fact]
    public void A_shared_page_shows_the_uploaded_picture_or_else_a_painted_one()
    {
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 1, 2, 3];
        Guest.Post("/api/fbContent/feat/1", jpeg);
        Assert.Contains("Harbour Lights #7", Html("/fbContent/feat/1/7"));
        // The uploaded bytes must come back unchanged, embedded in the page itself.
        Assert.Contains($"image/jpeg;base64,{Convert.ToBase64String(jpeg)}", Html("/fbContent/feat/1/7"));
        // Nothing was uploaded for this one, so the page falls back on a painted PNG.
        Assert.Contains("image/png;base64,", Html("/fbContent/achievement/1"));

        // Refused in turn are an unknown id, an unknown sort of page and a body that is no
        // picture.
        AssertRefused(Errors.ItemNotFound, "/api/fbContent/feat/999", jpeg);
        AssertRefused(Errors.ItemNotFound, "/api/fbContent/rat/1", jpeg);
        AssertRefused(Errors.ServerDefault, "/api/fbContent/kind/101", "<script>");
    }

    string Html(string path) => Encoding.UTF8.GetString(Server.Handle(new ServerRequest("GET", path, [])).Body);
}
