namespace Corvane.Server;

/// <summary>A computer player as the world begins. <paramref name="Greeting"/> is how it regards every new player.</summary>
sealed record Persona(
    long Id, string Name, string Avatar, int Level, string Favourite, string Status,
    bool FreeForAll = false, Relationship? Greeting = null, string? Keepsake = null);
