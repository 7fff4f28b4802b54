using System.Globalization;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>Everything an <see cref="App"/> takes from the outside world. Of the defaults only the clock is real.</summary>
public sealed record Platform
{
    /// <summary>The wall clock and the local time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public CultureInfo Culture { get; init; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The language of the system's own texts, where it differs from <see cref="Culture"/>.</summary>
    public CultureInfo? Language { get; init; }

    public string AppVersion { get; init; } = "1.0.0";

    public string AppIdentifier { get; init; } = "org.corvane.client";

    public int Seed { get; init; }

    /// <summary>Answers requests in place of the network.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    public Func<bool> IsReachable { get; init; } = () => true;

    /// <summary>Where preferences are kept; without a folder they last as long as the app.</summary>
    public string? StorageFolder { get; init; }

    /// <summary>Runs background work inside the call that starts it, so that a seed replays exactly.</summary>
    public bool InlineWork { get; init; }

    /// <summary>
    /// Lets the app collect garbage while the screen stands still, so that fewer collections pause the frames of a
    /// change. A window wants it; tests, which run many apps at once, do not.
    /// </summary>
    public bool CollectsWhenStill { get; init; }

    /// <summary>Whether the app runs on a phone or tablet.</summary>
    public bool IsMobile { get; init; }

    public bool DevMode { get; init; }

    /// <summary>The assembly that holds the templates, scenes and packaged resources.</summary>
    public Assembly? Content { get; init; }

    /// <summary>Texts, by path, that take the place of packaged ones.</summary>
    public IReadOnlyDictionary<string, string> TextOverrides { get; init; } = new Dictionary<string, string>();

    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };

    /// <summary>Opens an address outside the app, and says whether anything on the machine could.</summary>
    public Func<string, bool> OpenUrl { get; init; } = _ => false;

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public int ScreenWidth { get; init; } = 1536;

    public int ScreenHeight { get; init; } = 864;
}
