namespace Corvane.Client.Resources;

/// <summary>The paths of the shipped pictures that stand for the player's relationship to a user.</summary>
public static class FriendIcons
{
    public const string Trust = "Images/icons/64x64/trust";
    public const string Following = "Images/icons/64x64/following";
    public const string Stranger = "Images/icons/64x64/stranger";
    public const string Block = "Images/icons/64x64/block";

    /// <param name="group">1 to 3, or 0 for none.</param>
    public static string Group(int group) => $"Images/icons/64x64/group-{group}";

    public static Texture Load(string path) => PackagedResources.Load<Texture>(path)!;
}
