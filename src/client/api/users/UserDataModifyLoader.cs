namespace Corvane.Client.Api;

/// <summary>Stores one of the player's records, as it is at the moment of the call.</summary>
public sealed class UserDataModifyLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void SetData(uint userID, string key, object value, Action? callback, Action<NetError>? errorCallback) =>
        new UserDataModifyLoader(callback, errorCallback).PostForm($"/api/userData/{userID}/{key}", ("value", Json.Write(value)));
}
