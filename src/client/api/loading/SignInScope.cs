namespace Corvane.Client.Api;

/// <summary>
/// The sign-in current when it was taken. What belongs to it (a reply, a purchase on its way, a hold on the quit) is void
/// once pending replies have been dropped, at a logout or the next sign-in, so that nothing of one player reaches the next.
/// </summary>
public readonly record struct SignInScope
{
    static readonly AppLocal<int> current = new(() => 0);

    readonly int signIn;

    SignInScope(int signIn) => this.signIn = signIn;

    public static SignInScope Now => new(current.Value);

    public bool IsCurrent => signIn == current.Value;

    /// <summary>Starts the next scope, when <see cref="BaseLoader.DropPendingReplies"/> silences this one.</summary>
    internal static void End() => current.Value++;

    /// <summary>Keeps a quit waiting while <paramref name="holding"/> says so, in this sign-in only.</summary>
    public void HoldQuit(Func<bool> holding)
    {
        var scope = this;
        QuitHolds.Add(() => scope.IsCurrent && holding());
    }
}
