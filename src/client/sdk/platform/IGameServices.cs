namespace Corvane.Client.Sdk;

/// <summary>The platform's online services, which start-up has to wait for.</summary>
public interface IGameServices
{
    Task InitializeAsync();
}

/// <summary>Stands in where the platform has none.</summary>
public sealed class LocalGameServices : IGameServices
{
    public Task InitializeAsync() => Task.CompletedTask;
}
