namespace Corvane.Client.Model;

/// <summary>A badge on a feat.</summary>
public class Badge
{
    const string ImagePrefix = "badge-";

    public Badge(BadgeDTO dto) : this(dto.badge_definition, dto.variation) =>
        CreatedAt = DateTimeHelper.CreateFromMiliseconds(dto.created_at);

    public Badge(BadgeAwardDTO dto) : this(dto.badge_definition, dto.variation)
    {
    }

    protected Badge(int definition, int variation)
    {
        BadgeDefinition = definition;
        Variation = variation;
    }

    public int BadgeDefinition { get; }
    public int Variation { get; }
    public DateTime CreatedAt { get; }

    /// <summary>The picture's name on the asset host, and the key of its tooltip.</summary>
    public string Image => ImagePrefix + BadgeDefinition + (Variation > 0 ? $"-{Variation}" : "");
    public string InactiveImage => Image + "-inactive";
    public string ImageURL => ToURL(Image);
    public string InactiveImageURL => ToURL(InactiveImage);

    /// <summary>Puts the higher definition first, then the higher variation.</summary>
    public static int Sort(Badge a, Badge b) =>
        a.BadgeDefinition == b.BadgeDefinition ? b.Variation - a.Variation : b.BadgeDefinition - a.BadgeDefinition;

    static string ToURL(string image) => $"{Config.Settings.asset_path}/badges/{image}.png";
}
