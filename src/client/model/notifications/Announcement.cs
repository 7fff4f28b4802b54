using System.Globalization;

namespace Corvane.Client.Model;

/// <summary>A note from the game's staff, or the client's own notice that a collection is about to retire.</summary>
public class Announcement
{
    /// <summary>Throws when the content is not a JSON object.</summary>
    public Announcement(AnnouncementDTO dto)
    {
        var content = Json.Read<AnnouncementContentDTO>(dto.content);
        id = dto.id ?? "";
        text = content.text;
        collectionId = content.collection;
    }

    /// <summary>Makes a retirement notice.</summary>
    public Announcement(string id, uint collectionId)
    {
        this.id = id;
        this.collectionId = collectionId;
        retirementAnnouncement = true;
    }

    public string id { get; }

    /// <summary>The order number: the leading digits of <see cref="id"/>, or 0 when they make none.</summary>
    public uint intId =>
        uint.TryParse(string.Concat(id.TakeWhile(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out var number) ? number : 0;

    public bool retirementAnnouncement { get; }
    public string? text { get; }

    /// <summary>The collection presented, or 0 for a plain text.</summary>
    public uint collectionId { get; }
}
