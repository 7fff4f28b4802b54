namespace Corvane.Server;

/// <summary>A picture a player can wear.</summary>
sealed record Avatar(string Name, string Icon, Family Family)
{
    public const string Fallback = "default";

    public string Key => $"avatar/{Name}";
}
