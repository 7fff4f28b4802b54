using System.Drawing;

namespace Corvane.Desktop;

/// <summary>What the command line asks for. A null size leaves the choice to the window.</summary>
sealed record LaunchOptions(string DataDir, string? ConfigFile = null, Size? Size = null, bool Software = false, bool Dev = false)
{
    public static string DefaultDataDir => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Corvane");
}
