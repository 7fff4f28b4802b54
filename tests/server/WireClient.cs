/*
 * Builds signed requests and hands them straight to GameServer.Handle, without a network. Get,
 * Post and Error go through Send, which calls Exchange and parses the reply; Get and Post then
 * fail the test on an error code, while Error returns it. SignIn fills Id and Token, which sign
 * the later requests, and other helpers turn card names into the ids the server expects.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

/// <summary>Speaks the wire protocol to a server, with no game client in between.</summary>
sealed class WireClient(GameServer server)
{
    /// <summary>
    /// Goes up by one before each request and enters both the query and the key, so no two requests
    /// of a client carry the same time.
    /// </summary>
    long time;

    public long Id { get; set; }

    public string? Token { get; set; }

    public string Salt { get; set; } = ServerOptions.DefaultHashSalt;

    public ArrangedUser State => new(server, (uint)Id);

    /// <summary>
    /// Id has to be set before the second request, whose path holds it. A repeated call takes a new
    /// token for the same client.
    /// </summary>
    public WireClient SignIn(string identity = "guest", string source = "GUEST")
    {
        Id = long.Parse(Post("/api/userAuthenticate", new { id = identity, source }).Text("id"));
        Token = Post($"/api/startSession/{Id}", new { }).Text("session_token");
        return this;
    }

    public JsonNode Get(string path) => Accepted(Send(path, null));

    /// <summary>Posts a text or bytes as they are, and anything else as JSON.</summary>
    public JsonNode Post(string path, object body) => Accepted(Send(path, body));

    /// <summary>The error code of a GET, or of a POST when there is a body; null if the request succeeds.</summary>
    public string? Error(string path, object? body = null) => ErrorOf(Send(path, body));

    public ulong CardId(string name) => State.Card(name).Id;

    /// <summary>
    /// Picks as many different cards of a name as the name occurs: Snail, Snail, Taco gives two
    /// Snail ids and one Taco id. A card the user lacks is left out silently, so the list can be
    /// shorter than names.
    /// </summary>
    public ulong[] CardIds(params string[] names) =>
    [
        .. from wanted in names.CountBy(name => name)
           from card in State.Cards.Where(card => card.Name == wanted.Key).Take(wanted.Value)
           select card.Id,
    ];

    public JsonNode Make(string product) => Post(
        "/api/makeRecipe",
        new { items = CardIds([.. World.Kind(product).Recipe]), product = Arranger.KindId(product), user = $"{Id}" });

    public JsonNode Vault(params string[] names) => Post("/api/vaultCards", new { items = CardIds(names) });

    public JsonNode Apply(string gadget, string card) =>
        Post("/api/applyGadget/", new { gadgetItem = CardId(gadget), applyToItem = CardId(card) });

    public object Purchase(JsonNode offer, long market) =>
        new { price = offer.Int("price"), kind_id = offer.Int("kind"), market, user_id = Id };

    public object Steal(long victim, string left, ulong taken) =>
        new { user_1_id = Id, user_2_id = victim, user_1_item = CardId(left), user_2_item = taken };

    public object Proposal(ArrangedUser to, string offered, string requested, int gives = 0, int asks = 0) => new
    {
        user_1_id = Id,
        user_1_item = CardId(offered),
        user_1_credits = gives,
        user_2_id = to.Id,
        user_2_item = to.Card(requested).Id,
        user_2_credits = asks,
    };

    /// <summary>Polls once, and returns the activities it brings as "EVENT status".</summary>
    public List<string> News()
    {
        var poll = Get("/api/notifications");
        return
        [
            .. from notification in poll.List("notifications")
               where notification.Text("type") == "ACTIVITY"
               let activity = poll["lookup"]!["activity"]![notification.Text("parent")]!
               select $"{activity["event"]} {activity["transaction"]!["status"]}",
        ];
    }

    public ServerReply Exchange(string path, object? body)
    {
        // With no token yet, a first request to /api/notifications gets ?time=1, and its key
        // hashes _1 with the salt.
        var target = $"{path}{(path.Contains('?') ? '&' : '?')}time={++time}&session-key={Wire.Hash($"{Token}_{time}", Salt)}";
        // Only null makes a GET; an empty string is a POST without content.
        var bytes = body is null ? []
            : body as byte[] ?? Encoding.UTF8.GetBytes(body as string ?? JsonSerializer.Serialize(body));
        var request = new ServerRequest(body is null ? "GET" : "POST", target, bytes);
        return server.Handle(request with { UserId = $"{Id}", SessionToken = Token });
    }

    JsonNode Send(string path, object? body)
    {
        var reply = Exchange(path, body);
        // Errors too must come with status 200, as their code travels in the JSON body.
        Assert.Equal(200, reply.Status);
        return JsonNode.Parse(reply.Body)!;
    }

    /// <summary>
    /// A reply that is an array cannot hold an error member and counts as success.
    /// </summary>
    static string? ErrorOf(JsonNode reply) => (reply as JsonObject)?["error"]?.ToString();

    static JsonNode Accepted(JsonNode reply)
    {
        Assert.Null(ErrorOf(reply));
        return reply;
    }
}

static class JsonNodeExtensions
{
    public static int Int(this JsonNode node, string member) => node[member]!.GetValue<int>();

    public static string Text(this JsonNode node, string member) => node[member]!.ToString();

    public static List<JsonNode> List(this JsonNode node, string? member = null) =>
        [.. (member is null ? node : node[member]!).AsArray().Cast<JsonNode>()];
}
