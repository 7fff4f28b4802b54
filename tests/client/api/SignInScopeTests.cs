/*
 * Checks how long a request keeps the application from quitting and what a logout does to anything
 * tied to a sign-in. StepwiseApp leaves requests open until a test answers or fails them, so the
 * state in between can be looked at. ClaimLoader is a small loader that holds the quit and reads
 * its reply either directly or aside, and it runs through each of the Endings.
 */
namespace Corvane.Client.Tests;

public sealed class SignInScopeTests
{
    const string Claim = "/api/claim";

    /// <summary>How a request out ends, and whether its caller then hears of it.</summary>
    static readonly (string Name, Action<StepwiseApp> End, bool Answered)[] Endings =
    [
        ("a reply", app => app.Answer(Claim, "\"paid\""), true),
        ("a failure", app => app.Fail(Claim), true),
        ("an unreadable reply", app => app.Answer(Claim, "{"), true),
        ("a logout", app =>
        {
            // Comes before the answer, so the reply arrives when nobody is listening any more.
            BaseLoader.DropPendingReplies();
            app.Answer(Claim, "\"paid\"");
        }, false),
    ];

    [Fact]
    public void A_loader_that_holds_the_quit_holds_it_until_its_caller_has_the_answer_or_a_logout_silenced_it()
    {
        foreach (bool aside in new[] { false, true })
        {
            foreach (var (name, end, answered) in Endings)
            {
                using var app = new StepwiseApp();
                // Filled from both callbacks with whether the quit is held at that moment. One
                // true means that the caller heard once and the hold was let go only afterwards.
                var heldWhileAnswered = new List<bool>();
                new ClaimLoader(aside, _ => heldWhileAnswered.Add(QuitHolds.Any), _ => heldWhileAnswered.Add(QuitHolds.Any)).Send();
                Assert.True(QuitHolds.Any, name);

                end(app);
                Assert.Equal(answered ? [true] : [], heldWhileAnswered);
                Assert.False(QuitHolds.Any, name);
            }
        }
    }

    [Fact]
    public void A_loader_that_does_not_say_so_leaves_a_quit_free()
    {
        using var app = new StepwiseApp();
        ParameterLoader.Load(null, null);
        Assert.Single(app.Paths("/"));
        Assert.False(QuitHolds.Any);
    }

    [Fact]
    public void What_belongs_to_a_sign_in_is_void_in_the_next()
    {
        using var app = new StepwiseApp();
        var local = new SignInLocal<List<string>>(() => []);
        local.Value.Add("first");
        var scope = SignInScope.Now;
        // The condition never ends by itself, so only the logout can lift this hold.
        scope.HoldQuit(() => true);
        Assert.True(QuitHolds.Any);

        BaseLoader.DropPendingReplies();
        Assert.False(scope.IsCurrent);
        Assert.False(QuitHolds.Any);
        Assert.Empty(local.Value);
        Assert.True(SignInScope.Now.IsCurrent);
    }

    sealed class ClaimLoader(bool aside, Action<string> callback, Action<NetError> errorCallback)
        : Loader<string>(callback, errorCallback)
    {
        protected override bool HoldsQuit => true;

        public void Send() => Post(Claim);

        protected override void ProcessResult(RemoteAPIResult result)
        {
            // The aside path passes Complete on as a callback, while the other has the value at
            // once.
            if (aside)
                ReadAside<string>(result, Complete);
            else
                Complete(Read<string>(result));
        }
    }
}
