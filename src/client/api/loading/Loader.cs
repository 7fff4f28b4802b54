namespace Corvane.Client.Api;

/// <summary>A loader whose reply carries nothing the caller needs. Unless overridden, the body is not read.</summary>
public abstract class Loader : BaseLoader
{
    protected Action? callback;

    protected Loader(Action? callback, Action<NetError>? errorCallback) : base(errorCallback) =>
        this.callback = callback is null ? null : () => Answer(callback);

    protected override void ProcessResult(RemoteAPIResult result) => callback?.Invoke();
}

/// <summary>A loader that hands its caller one value.</summary>
public abstract class Loader<T> : BaseLoader
{
    protected Action<T>? callback;

    protected Loader(Action<T>? callback, Action<NetError>? errorCallback) : base(errorCallback) =>
        this.callback = callback is null ? null : value => Answer(() => callback(value));

    /// <summary>Calls back, the first time only.</summary>
    protected void Complete(T value)
    {
        var once = callback;
        callback = null;
        once?.Invoke(value);
    }
}

/// <summary>A loader that hands its caller a pair.</summary>
public abstract class Loader<T, U> : BaseLoader
{
    protected Action<T, U>? callback;

    protected Loader(Action<T, U>? callback, Action<NetError>? errorCallback) : base(errorCallback) =>
        this.callback = callback is null ? null : (first, second) => Answer(() => callback(first, second));

    /// <summary>Calls back, the first time only.</summary>
    protected void Complete(T first, U second)
    {
        var once = callback;
        callback = null;
        once?.Invoke(first, second);
    }
}
