namespace Corvane.Client.Api;

/// <summary>
/// A request of a running arcade game. An unreadable reply calls back with null, for the game to deal with. Each game's
/// loader says what its reply changes: this one is never sent itself.
/// </summary>
public abstract class ArcadeGameLoader<T>(Action<T?>? callback, Action<NetError>? errorCallback)
    : Loader<T?>(callback, errorCallback) where T : class
{
    protected sealed override void ProcessResult(RemoteAPIResult result) => Complete(TryConvert(result));

    protected abstract T Convert(RemoteAPIResult result);

    T? TryConvert(RemoteAPIResult result)
    {
        try
        {
            return Convert(result);
        }
        catch (Exception failure)
        {
            LogManager.LogError(GameConstants.LogChannel.Arcade, LogManager.Body(failure.ToString()));
            LogManager.LogError(GameConstants.LogChannel.Arcade, LogManager.Body(result.result));
            return null;
        }
    }
}
