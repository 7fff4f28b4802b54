/*
 * Sorts table locations into tableau and foundation, and finds the foundation that belongs to a
 * suit.
 */
using static Corvane.Client.Arcade.MinigameConstants;
using Location = Corvane.Client.Arcade.SolitaireMinigameManager.Location;

namespace Corvane.Client.Arcade;

/// <summary>What the location codes of the solitaire table mean.</summary>
public static class Locations
{
    /// <summary>
    /// The suit numbered 0 has its foundation at code 10, the suit numbered 1 at 11, and so on;
    /// reordering either enum breaks the cast below.
    /// </summary>
    const int FoundationOffset = 10;

    public static bool IsTableau(this Location location) => location is >= Location.P0 and <= Location.P6;

    public static bool IsFoundation(this Location location) =>
        location is Location.FC or Location.FD or Location.FH or Location.FS;

    public static Location Foundation(this Suit suit) => (Location)((int)suit + FoundationOffset);
}
