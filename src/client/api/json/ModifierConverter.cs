using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Reads an item's modifiers, which come as an array, a comma-separated text or a single number.</summary>
public sealed class ModifierConverter : ReadOnlyConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(uint);

    protected override object Read(JToken token, JsonSerializer serializer) => token.Type switch
    {
        JTokenType.Null or JTokenType.Undefined => [],
        JTokenType.Array => [.. token.Select(element => (uint)element)],
        JTokenType.String => WireText.ToIDs((string)token!),
        _ => new[] { (uint)token },
    };
}
