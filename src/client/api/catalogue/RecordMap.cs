namespace Corvane.Client.Api;

/// <summary>Reads the replies that are one JSON object with a record under each member name.</summary>
static class RecordMap
{
    /// <summary>The models by their own identifiers; the member names are ignored and a later duplicate wins.</summary>
    public static Dictionary<uint, TModel> Read<TRecord, TModel>(RemoteAPIResult result, Func<TRecord, (uint, TModel)> convert)
    {
        var models = new Dictionary<uint, TModel>();
        foreach (var (id, model) in Json.Read<Dictionary<string, TRecord>>(result.result).Values.Select(convert))
            models[id] = model;
        return models;
    }
}
