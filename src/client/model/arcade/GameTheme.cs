namespace Corvane.Client.Model;

/// <summary>A tagged set of bet levels for an arcade game.</summary>
public class GameTheme
{
    /// <summary>Throws when the record lacks its tags or its bet levels.</summary>
    public GameTheme(GameThemeDTO dto)
    {
        if (dto is not { tags: not null, game_defs: not null })
            throw new FormatException("A game theme needs tags and game definitions.");

        ID = dto.id;
        Description = dto.description;
        Tags = [.. dto.tags.Split(',')];
        GameDefinitions = [.. dto.game_defs.Select(definition => new GameDefinition(definition))];
    }

    public uint ID { get; }
    public string? Description { get; }
    public List<string> Tags { get; }
    public List<GameDefinition> GameDefinitions { get; }

    public bool HasTag(string tag) => Tags.Contains(tag);
}
