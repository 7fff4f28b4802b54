/*
 * SignIn turns the prompt's two callbacks into one task: continuing completes it with a user
 * without an email, and backing out cancels it, so awaiting it throws.
 */
namespace Corvane.Client.Sdk;

/// <summary>Stands in for Google's sign-in with <see cref="StandInPromptController"/>.</summary>
public sealed class LocalGoogleSignIn : IGoogleSignIn
{
    public void Configure(GoogleSignInConfiguration configuration) { }

    public Task<GoogleUser> SignIn()
    {
        var answer = new TaskCompletionSource<GoogleUser>();
        StandInPromptController.Ask("Google",
            (identity, name) => answer.SetResult(new(identity, null, name)), answer.SetCanceled);
        return answer.Task;
    }

    public void SignOut() { }
}
