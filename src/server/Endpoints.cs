namespace Corvane.Server;

/// <summary>Every route of every feature. The table holds no state, so all servers of a process share it.</summary>
static class Endpoints
{
    public static Routes All { get; } = new(
        TextBundles.Map);
}
