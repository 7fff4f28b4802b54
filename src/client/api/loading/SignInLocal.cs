namespace Corvane.Client.Api;

/// <summary>
/// App-wide state that belongs to one sign-in, as <see cref="AppLocal{T}"/> belongs to one app: once pending replies have
/// been dropped, the next read finds the initial value again, and nothing of the earlier player is left to clear.
/// </summary>
public sealed class SignInLocal<T>(Func<T> initial)
{
    readonly AppLocal<(SignInScope Scope, T Value)?> held = new();

    public T Value
    {
        get
        {
            if (held.Value is not { Scope.IsCurrent: true } current)
                held.Value = current = (SignInScope.Now, initial());
            return current.Value;
        }
        set => held.Value = (SignInScope.Now, value);
    }
}
