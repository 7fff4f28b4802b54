namespace Corvane.Client.Model;

/// <summary>One avatar of the avatar picker.</summary>
public sealed class ProtoAvatar(string name)
{
    public string name = name;
}

/// <summary>A header row of a list.</summary>
public class ProtoHeader(string text, string icon)
{
    public string text = text;
    public string icon = icon;
}

/// <summary>The header row of the friends list, which draws its own content.</summary>
public sealed class ProtoFriendsHeader() : ProtoHeader("", "");

/// <summary>A row of plain text.</summary>
public sealed class ProtoGenericListItem(string text)
{
    public string text = text;
}

/// <summary>One user in a list of players and rats.</summary>
public sealed class ProtoNPCListItem(BaseUser user)
{
    public BaseUser user = user;
}

/// <summary>One collection in a user's to-do list.</summary>
public sealed class ProtoToDoListItem(string icon, string iconURL, string text)
{
    public string icon = icon;
    public string iconURL = iconURL;
    public string text = text;
}
