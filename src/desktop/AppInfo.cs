namespace Corvane.Desktop;

/// <summary>How the program names itself to the system and to the server.</summary>
static class AppInfo
{
    public const string Name = "Corvane";
    public const string Identifier = "org.corvane.client";

    public static string Version => typeof(AppInfo).Assembly.GetName().Version!.ToString(3);
}
