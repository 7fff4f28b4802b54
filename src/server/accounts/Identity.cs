namespace Corvane.Server;

/// <summary>The ways to sign in.</summary>
public enum IdentitySource
{
    Guest,
    Apple,
    Facebook,
    Google,
}

/// <summary>Who someone is to a sign-in provider.</summary>
sealed record Identity(IdentitySource Source, string SourceId)
{
    /// <summary>Far above the identifiers of every provider and of a guest's device.</summary>
    public const int LongestId = 256;

    public string AlreadyLinkedCode => Source switch
    {
        IdentitySource.Apple => Errors.AppleAccountAlreadyLinked,
        IdentitySource.Facebook => Errors.FacebookAccountAlreadyLinked,
        IdentitySource.Google => Errors.GoogleAccountAlreadyLinked,
        _ => Errors.UniquenessRequired,
    };

    public static Identity Read(JsonBody body, string idMember = "id", string sourceMember = "source")
    {
        var identity = new Identity(body.Choice<IdentitySource>(sourceMember), body.Text(idMember));
        Refusal.Unless(!string.IsNullOrWhiteSpace(identity.SourceId) && identity.SourceId.Length <= LongestId);
        return identity;
    }
}
