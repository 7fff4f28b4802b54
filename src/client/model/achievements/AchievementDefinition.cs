/*
 * Turns a server record into an achievement definition, with defaults for a missing name or type.
 * The rewards arrive as JSON text inside the record and are unpacked by ReadRewards during
 * construction; a fault there is logged and the definition remains usable.
 */
using Newtonsoft.Json;

namespace Corvane.Client.Model;

/// <summary>A goal that the server awards, with its reward.</summary>
public sealed class AchievementDefinition
{
    public enum AchievementType
    {
        Public = 0,
        Private = 1,
        Hidden = 2,
    }

    public AchievementDefinition(AchievementDefinitionDTO record)
    {
        ID = record.id;
        Name = record.name ?? "";
        SortOrder = record.sort_order;
        // Case is ignored, and a missing or unknown type becomes Public, which Activity.IsVisible
        // lets into feeds.
        Type = record.type?.ToLowerInvariant() switch
        {
            "private" => AchievementType.Private,
            "hidden" => AchievementType.Hidden,
            _ => AchievementType.Public,
        };
        if (!string.IsNullOrEmpty(record.rewards))
            ReadRewards(record.rewards);
    }

    public uint ID { get; }
    public AchievementType Type { get; }
    public string Name { get; }
    public int SortOrder { get; }
    public int RewardCredits { get; private set; }
    public int RewardTickets { get; private set; }
    public uint[] RewardKinds { get; private set; } = [];

    /// <summary>
    /// The picture name is derived from the ID alone: the hash of "achievement7" for ID 7.
    /// </summary>
    public string Image => MD5Hash.GetHash($"achievement{ID}");
    public string ImageURL => ImageToURL(Image);

    public static string ImageToURL(string image) => $"{Config.Settings.asset_path}/achievements/{image}";

    /// <summary>A faulty text keeps whatever was read before the fault.</summary>
    void ReadRewards(string text)
    {
        try
        {
            var rewards = Json.Read<AchievementDefinitionRewardsDTO>(text);
            RewardCredits = rewards.credits;
            RewardTickets = rewards.tickets;
            var pieces = rewards.kinds?.Split(',') ?? [];
            // Sized before the ids are converted, so if the second of three pieces throws, the
            // array keeps the first id followed by two zeros.
            RewardKinds = new uint[pieces.Length];
            for (var i = 0; i < pieces.Length; i++)
                RewardKinds[i] = WireText.ToID(pieces[i]);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or OverflowException)
        {
            LogManager.LogError(GameConstants.LogChannel.System,
                $"Could not parse achievement rewards on achievement ID:{ID}, rewards:{text}\n{failure}");
        }
    }
}
