/*
 * Holds body, content type and status; Json serialises through Wire and hands over to Text, which
 * encodes as UTF-8 and declares that charset.
 */
using System.Text;

namespace Corvane.Server;

/// <summary>An HTTP reply.</summary>
public sealed record ServerReply(byte[] Body, string ContentType, int Status = 200)
{
    public static ServerReply NotFound { get; } = Text("Not found") with { Status = 404 };

    public static ServerReply Text(string text, string mediaType = "text/plain") =>
        new(Encoding.UTF8.GetBytes(text), $"{mediaType}; charset=utf-8");

    public static ServerReply Json(object body) => Text(Wire.Write(body), "application/json");
}
