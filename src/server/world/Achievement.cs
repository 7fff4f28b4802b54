namespace Corvane.Server;

/// <summary>The things a player does that achievements count.</summary>
enum Deed
{
    Draw,
    Make,
    Vault,
    Feat,
    Steal,
    Trade,
    Buy,
    Sell,
    Gadget,
    Foil,
    Follow,
}

enum Visibility
{
    Public,
    Private,
    Hidden,
}

/// <summary>A reward for doing a deed <paramref name="Goal"/> times.</summary>
sealed record Achievement(
    long Id, string Name, string Icon, Deed Deed, int Goal, int Credits, int Tickets,
    string? Card = null, Visibility Visibility = Visibility.Public);
