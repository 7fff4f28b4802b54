namespace Corvane.Client.Core;

/// <summary>The texts of the UI bundle, which is where nearly all are kept.</summary>
public static class UIText
{
    public static string Of(string key, params object?[]? parameters) =>
        StringManager.GetString(GameConstants.TextBundle.UI, key, parameters);
}
