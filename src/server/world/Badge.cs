namespace Corvane.Server;

/// <summary>A mark of how a collection was completed. Its pictures and tooltip are named "badge-{Id}".</summary>
sealed record Badge(int Id, string Name, string Icon, Family Family)
{
    public const int Complete = 1;
    public const int InSeason = 2;
    public const int Shining = 3;
    public const int Premium = 4;
    public const int Pioneer = 5;
}
