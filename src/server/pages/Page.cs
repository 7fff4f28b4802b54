/*
 * Serves the fixed pages under /pages and renders those that SharedContent builds per request.
 * Render writes the whole document as one string, with the style inline and the picture embedded
 * as base64, so the browser fetches nothing more for either. Title, headings and section texts go
 * through Escape before they enter the markup.
 */
using System.Net;

namespace Corvane.Server;

/// <summary>A short web page that the client opens in the browser.</summary>
sealed record Page(string Name, string Title, IReadOnlyList<Page.Section> Sections)
{
    const string Style = """
        body { margin: 0; min-height: 100vh; background: linear-gradient(#212C4D, #0F1426 30rem); color: #F2F4FA;
               font: 1.1rem/1.6 Inter, system-ui, sans-serif }
        main { max-width: 40rem; margin: auto; padding: 3rem 1.5rem }
        header { color: #FFD166; font-weight: 700 }
        section { margin-top: 1rem; padding: 1rem 1.5rem; background: #1B2340; border: 1px solid #303B61; border-radius: 1rem }
        h1, h2, p { margin: .25rem 0 }
        h2 { font-size: 1.2rem }
        p { color: #9AA6C4 }
        img { display: block; max-width: 100%; margin: 1.5rem auto; border-radius: 1rem }
        """;

    /// <summary>
    /// Read once, when the type is initialised, so changed page data shows only after a restart.
    /// </summary>
    static readonly IReadOnlyList<Page> All = World.Read<Page>("pages");

    /// <summary>
    /// Names are compared exactly, case included; an unknown one gets the 404 reply.
    /// </summary>
    public static void Map(Routes routes) => routes.Asset("/pages/{name}", call =>
        All.FirstOrDefault(page => page.Name == call["name"])?.Render() ?? ServerReply.NotFound);

    public ServerReply Render(ServerReply? picture = null) => ServerReply.Text(
        $"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width">
        <title>{Escape(Title)} · Corvane</title>
        <style>{Style}</style>
        <main>
        <header>Corvane</header>
        <h1>{Escape(Title)}</h1>
        {(picture is null ? "" : $"<img alt='' src='data:{picture.ContentType};base64,{Convert.ToBase64String(picture.Body)}'>")}
        {string.Concat(Sections.Select(Render))}
        </main>
        </html>
        """,
        "text/html");

    /// <summary>
    /// The p has no end tag because HTML closes it at the end of its section.
    /// </summary>
    static string Render(Section section) => $"<section><h2>{Escape(section.Heading)}</h2><p>{Escape(section.Text)}</section>";

    static string Escape(string text) => WebUtility.HtmlEncode(text);

    public sealed record Section(string Heading, string Text);
}
