namespace Corvane.Engine;

/// <summary>
/// A static variable with one value for each <see cref="App"/>. An initial value that is disposable ends with its
/// app, and one that is an <see cref="IAppService"/> takes part in its frames.
/// </summary>
public sealed class AppLocal<T>(Func<T>? initial = null)
{
    readonly int slot = App.ReserveSlot();

    public T Value
    {
        get => Find().Value;
        set => Find().Value = value;
    }

    Box Find()
    {
        var app = App.Current;
        if (app.GetSlot(slot) is Box found)
            return found;

        var box = new Box { Value = initial is null ? default! : initial() };
        app.SetSlot(slot, box, box.Value);
        return box;
    }

    sealed class Box
    {
        public required T Value;
    }
}

/// <summary>App-wide state that has work to do at the start of every frame.</summary>
public interface IAppService
{
    void BeforeFrame();
}
