using System.Diagnostics.CodeAnalysis;

namespace Corvane.Server;

/// <summary>Ends a request with one of the <see cref="Errors"/> and undoes whatever it had changed.</summary>
public sealed class Refusal(string code) : Exception(code)
{
    public string Code => Message;

    public static Refusal Malformed() => new(Errors.ServerDefault);

    public static void Unless([DoesNotReturnIf(false)] bool allowed, string code = Errors.ServerDefault)
    {
        if (!allowed)
            throw new Refusal(code);
    }
}
