using System.Globalization;
using Microsoft.AspNetCore.WebUtilities;

namespace Corvane.Server;

/// <summary>A request as its handler sees it. Reading anything missing or malformed refuses the request.</summary>
sealed record Call(ServerRequest Request, IReadOnlyDictionary<string, string> Arguments, ServerOptions Options)
{
    public Game Game
    {
        get => field ?? throw new InvalidOperationException("An asset route has no access to the game.");
        init;
    }

    /// <summary>The signed-in caller; 0 on a route that needs no session.</summary>
    public long UserId { get; init; }

    public JsonBody Body
    {
        get => field ??= JsonBody.Parse(Request.Body);
        private init;
    }

    /// <summary>
    /// Reads a JSON body before the request waits for the world, so that a large one costs only its own thread, and a
    /// list too long is refused whichever route it was sent to.
    /// </summary>
    public Call ReadAhead() =>
        Request.Body.AsSpan().TrimStart(" \t\r\n"u8).StartsWith("{"u8) && JsonBody.TryParse(Request.Body) is { } body
            ? this with { Body = body }
            : this;

    public string this[string argument] => Arguments[argument];

    public long Id(string argument) => Number(this[argument]);

    public string? Query(string name) => QueryHelpers.ParseQuery(Request.Query).GetValueOrDefault(name);

    public string Form(string name) =>
        (string?)QueryHelpers.ParseQuery(Request.Text).GetValueOrDefault(name) ?? throw Refusal.Malformed();

    /// <summary>Refuses a request made in the name of anyone but the caller.</summary>
    public long Self(long claimedUserId) => claimedUserId == UserId ? UserId : throw new Refusal(Errors.ItemOwnerMismatch);

    public static long Number(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Malformed();
}
