/*
 * Login asks for a name in the prompt and answers with a user without an email, or with an error
 * containing the cancel marker.
 */
namespace Corvane.Client.Sdk;

/// <summary>Stands in for Apple's sign-in with <see cref="StandInPromptController"/>.</summary>
public sealed class LocalAppleSignIn : IAppleSignIn
{
    public void Login(Action<AppleLoginResult> callback) => StandInPromptController.Ask("Apple",
        (identity, name) => callback(new(new AppleUserInfo(identity, DisplayName: name))),
        () => callback(new(null, $"The sign-in was cancelled. ({AppleLoginResult.Cancelled})")));
}
