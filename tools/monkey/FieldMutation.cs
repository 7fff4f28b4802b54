/*
 * Changes a single value inside a JSON reply and reports where and how. Apply parses the text, has
 * Collect list every object member and array element as a Slot, and pairs each Mutation with the
 * slots it fits. It then draws a mutation, draws one of its slots, edits the parsed tree in place
 * and writes the tree out again. Text that does not parse, or that holds no slot, comes back
 * unchanged with a null description.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Tools;

/// <summary>
/// Spoils one value of a JSON reply and leaves the rest as the server wrote it, the way a server of another version, or
/// one with a fault in a single record, would answer.
/// </summary>
static class FieldMutation
{
    const string UnknownEnumValue = "UNHEARD_OF";

    static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>
    /// The first is one above int.MaxValue, the second is above long.MaxValue, and the third fits a
    /// double but no integer type.
    /// </summary>
    static readonly JsonNode[] HugeNumbers =
        [JsonValue.Create(2_147_483_648L), JsonValue.Create(ulong.MaxValue), JsonValue.Create(1e300)];

    /// <summary>
    /// Each entry without Removes must have a Make, and the removing entry must accept only object
    /// members, because Apply's switch relies on both. HugeNumbers is cloned since a JsonNode can
    /// have only one parent.
    /// </summary>
    static readonly Mutation[] Mutations =
    [
        new("removed", slot => slot.Parent is JsonObject, Removes: true),
        new("null", _ => true, (_, _) => null),
        new("of the wrong type", _ => true, (value, _) => WrongType(value)),
        new("a huge number", slot => Is(slot, JsonValueKind.Number), (_, random) => random.Pick(HugeNumbers).DeepClone()),
        new("a 1 MB string", slot => Is(slot, JsonValueKind.String), (_, _) => new string('w', 1 << 20)),
        new("an unknown value", slot => Is(slot, JsonValueKind.String), (_, _) => UnknownEnumValue),
        new("an empty list", slot => slot.Value is JsonArray { Count: > 0 }, (_, _) => new JsonArray()),
    ];

    /// <summary>Returns the reply with one value spoiled and what was done to it, or the reply as it was if it holds none.</summary>
    public static (string Reply, string? What) Apply(string reply, Random random)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(reply);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            return (reply, null);
        }

        List<Slot> slots = [];
        Collect(root, slots);
        // Drawing the kind before the slot keeps rare kinds likely. In {"a":1,"b":[2]} five kinds
        // apply, so emptying b has a chance of 1 in 5, not 1 in the 11 pairs of kind and slot.
        var choices = Mutations.Select(mutation => (mutation, slots.FindAll(mutation.AppliesTo)))
            .Where(choice => choice.Item2.Count > 0).ToList();
        if (choices.Count == 0)
            return (reply, null);

        var (mutation, candidates) = random.Pick(choices);
        var (parent, key, value) = random.Pick(candidates);
        string path = key is int index ? $"{parent.GetPath()}[{index}]" : $"{parent.GetPath()}.{key}";
        switch (parent, key)
        {
            // Must stay ahead of the next case, which also matches object members but calls Make,
            // null for a removal.
            case (JsonObject record, string name) when mutation.Removes:
                record.Remove(name);
                break;
            case (JsonObject record, string name):
                record[name] = mutation.Make!(value, random);
                break;
            case (JsonArray list, int at):
                list[at] = mutation.Make!(value, random);
                break;
        }

        return (root!.ToJsonString(Compact), $"{path} {mutation.Name}");
    }

    /// <summary>
    /// A JSON null is a null node here, so it matches no kind.
    /// </summary>
    static bool Is(Slot slot, JsonValueKind kind) => slot.Value?.GetValueKind() == kind;

    /// <summary>
    /// The root itself gets no slot, so a bare number or null offers nothing to spoil.
    /// </summary>
    static void Collect(JsonNode? node, List<Slot> slots)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record)
                {
                    slots.Add(new(record, key, value));
                    Collect(value, slots);
                }

                break;
            case JsonArray list:
                for (int index = 0; index < list.Count; index++)
                {
                    slots.Add(new(list, index, list[index]));
                    Collect(list[index], slots);
                }

                break;
        }
    }

    static JsonNode? WrongType(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.String => JsonValue.Create(7),
        JsonValueKind.Number => JsonValue.Create("seven"),
        JsonValueKind.True or JsonValueKind.False => JsonValue.Create("yes"),
        JsonValueKind.Object => JsonValue.Create("a record"),
        JsonValueKind.Array => new JsonObject(),
        _ => JsonValue.Create(true),
    };

    /// <summary>
    /// Key is a string under an object and an int under an array.
    /// </summary>
    readonly record struct Slot(JsonNode Parent, object Key, JsonNode? Value);

    sealed record Mutation(
        string Name, Predicate<Slot> AppliesTo, Func<JsonNode?, Random, JsonNode?>? Make = null, bool Removes = false);
}
