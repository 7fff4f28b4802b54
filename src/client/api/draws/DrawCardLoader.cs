using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Starts a draw and delivers its prizes, in the server's order, once their kinds are in the catalogue.</summary>
[KeepsNoCopy("The prizes of one draw, read once by its dialog.")]
public sealed class DrawCardLoader(Action<List<DrawCardPrize>>? callback, Action<NetError>? errorCallback)
    : Loader<List<DrawCardPrize>>(callback, errorCallback)
{
    internal const string Path = "/api/drawCards/";

    public static void Load(Action<List<DrawCardPrize>>? callback, Action<NetError>? errorCallback) =>
        new DrawCardLoader(callback, errorCallback).Get(Path);

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var prizes = Read<DrawCardPrizesDTO>(result).prizes.ConvertAll(ToPrize);
        GameData.Instance.LoadKindsByIDs(prizes.OfType<DrawCardItem>().Select(card => card.KindID), () => Complete(prizes));
    }

    /// <summary>Prizes have fixed positions, so an unusable one fails the draw rather than shifting the rest.</summary>
    static DrawCardPrize ToPrize(DrawCardPrizeDTO? record) => record switch
    {
        DrawCardItemPrizeDTO card => new DrawCardItem { KindID = card.kind_id },
        DrawCardCreditsPrizeDTO amount => new DrawCardCredits { credits = amount.credits },
        _ => throw new InvalidDataException("A prize is neither a card nor credits."),
    };
}

/// <summary>The prizes that a draw offers.</summary>
public sealed class DrawCardPrizesDTO
{
    public uint id;

    [JsonProperty(Required = Required.Always)]
    public List<DrawCardPrizeDTO?> prizes = [];
}

/// <summary>One offered prize.</summary>
[JsonConverter(typeof(DrawCardPrizeDTOConverter))]
public class DrawCardPrizeDTO;

/// <summary>An offered card.</summary>
public sealed class DrawCardItemPrizeDTO : DrawCardPrizeDTO
{
    public uint kind_id;
}

/// <summary>An offered amount of credits.</summary>
public sealed class DrawCardCreditsPrizeDTO : DrawCardPrizeDTO
{
    public int credits;
}

/// <summary>Tells a card prize from a credits prize by the members it has.</summary>
public sealed class DrawCardPrizeDTOConverter : ReadOnlyConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(DrawCardPrizeDTO);

    protected override object? Read(JToken token, JsonSerializer serializer) =>
        token["kind_id"] is { } kindID ? new DrawCardItemPrizeDTO { kind_id = (uint)kindID }
        : token["credits"] is { } credits ? new DrawCardCreditsPrizeDTO { credits = (int)credits }
        : null;
}
