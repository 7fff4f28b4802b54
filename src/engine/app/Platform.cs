using System.Globalization;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>Everything an <see cref="App"/> takes from the outside world. The defaults touch nothing real but the clock.</summary>
public sealed record Platform
{
    /// <summary>The wall clock and the local time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public CultureInfo Culture { get; init; } = CultureInfo.GetCultureInfo("en-US");

    public int Seed { get; init; }

    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Where preferences are kept; without a folder they last as long as the app.</summary>
    public string? StorageFolder { get; init; }

    /// <summary>Runs background work inside the call that starts it, so that a seed replays exactly.</summary>
    public bool InlineWork { get; init; }

    public bool DevMode { get; init; }

    /// <summary>The assembly that holds the templates, scenes and packaged resources.</summary>
    public Assembly? Content { get; init; }

    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };

    public Action<string> OpenUrl { get; init; } = _ => { };

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public int ScreenWidth { get; init; } = 1536;

    public int ScreenHeight { get; init; } = 864;
}
