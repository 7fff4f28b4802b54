namespace Corvane.Client.Api;

/// <summary>
/// The sign-in current when it was taken. What belongs to it (a reply, a purchase on its way, a hold on the quit) is void
/// once pending replies have been dropped, at a logout or the next sign-in, so that nothing of one player reaches the next.
/// </summary>
public readonly record struct SignInScope
{
    readonly int signIn;

    SignInScope(int signIn) => this.signIn = signIn;

    public static SignInScope Now => new(BaseLoader.SignIn);

    public bool IsCurrent => signIn == BaseLoader.SignIn;

    /// <summary>Keeps a quit waiting while <paramref name="holding"/> says so, in this sign-in only.</summary>
    public void HoldQuit(Func<bool> holding)
    {
        var scope = this;
        QuitHolds.Add(() => scope.IsCurrent && holding());
    }
}
