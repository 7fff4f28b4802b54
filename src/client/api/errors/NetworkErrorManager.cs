using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Api;

/// <summary>The standard handler of failed requests: logs each and, during a session, shows one dialog at a time.</summary>
public static class NetworkErrorManager
{
    /// <summary>A one-button error dialog. A queued one waits behind other dialogs; any other goes on top of them.</summary>
    public sealed record ErrorDialog(string Message, string ButtonText, Action OnButton, bool Queued = false);

    sealed class State
    {
        public bool initialized;
        public bool sessionStarted;
        public ErrorDialog? Dialog;
    }

    static readonly AppLocal<State> state = new(() => new());

    /// <summary>The error dialog that is showing or waiting to be shown.</summary>
    public static ErrorDialog? CurrentDialog => state.Value.Dialog;

    static bool dialogShowing => CurrentDialog is not null;

    static bool MayShowDialog => state.Value.sessionStarted && !dialogShowing;

    public static void Initialize()
    {
        if (state.Value.initialized)
            return;
        EventManager.AddEventListener(GameEvents.SESSION_STARTED, OnSessionStarted);
        EventManager.AddEventListener(GameEvents.SESSION_ENDED, OnSessionEnded);
        state.Value.initialized = true;
    }

    public static void GenericNetworkErrorHandler(NetError error) => Report(error, queued: true);

    /// <summary>For a dialog that stays open on a failure: the error goes on top of it, where it would otherwise wait.</summary>
    public static void ReportAtOnce(NetError error)
    {
        // An earlier error that is itself waiting behind the dialog must not silence this one.
        if (CurrentDialog is { Queued: true })
            OnErrorDialogClose();
        Report(error, queued: false);
    }

    /// <summary>
    /// The words for a server on this machine whose world cannot be saved or read, naming its folder, so that the player
    /// can mend it; null for any other code, or a server elsewhere.
    /// </summary>
    public static string? LocalWorldText(string? code) =>
        code is GameErrors.MSG_WORLD_FULL or GameErrors.MSG_WORLD_UNWRITABLE or GameErrors.MSG_WORLD_DAMAGED
        && Config.Settings.world_folder is { Length: > 0 } folder
            ? StringManager.GetString(TextBundle.Login, code, Markup.Escape(folder))
            : null;

    public static void DisplayAPIError(string code)
    {
        LogManager.LogError(LogChannel.System, code);
        if (code == GameErrors.MSG_BROWSER_VERSION_MISMATCH)
        {
            Present(new(LoginText(code), "OK", OnBrowserVersionMismatchErrorDialogClose));
        }
        else if (LocalWorldText(code) is { } world)
        {
            if (MayShowDialog)
                Present(new(world, "Ok", OnErrorDialogClose));
        }
        else if (MayShowDialog)
        {
            // The only error text with a parameter.
            var message = code == GameErrors.MSG_AUCTION_LIMIT_EXCEEDED
                ? StringManager.GetString(TextBundle.Errors, code, Player.Instance.GetMaxAuctions())
                : StringManager.GetString(TextBundle.Errors, code);
            Present(code == GameErrors.MSG_VERSION_MISMATCH
                ? new(message, LoginText("update"), OnVersionMismatchErrorDialogClose)
                : new(message, "Ok", OnErrorDialogClose));
        }
    }

    public static void DisplayNetworkError(long responseCode, bool queued = true)
    {
        if (MayShowDialog)
            Present(new(LoginText(ResponseCodeToStringKey(responseCode)), "Ok", OnErrorDialogClose, queued));
    }

    /// <summary>Every status has the same text.</summary>
    public static string ResponseCodeToStringKey(long responseCode) => GameErrors.MSG_COMMUNICATION_ERROR;

    /// <summary>Where nothing on the machine opens the store, the player is shown its address, as for any other link.</summary>
    public static void OpenAppStore() => OpenURLHelper.Open($"market://details?id={Device.AppIdentifier}");

    public static void OnErrorDialogClose() => state.Value.Dialog = null;

    public static void OnVersionMismatchErrorDialogClose()
    {
        OnErrorDialogClose();
        OpenAppStore();
    }

    public static void OnBrowserVersionMismatchErrorDialogClose()
    {
        OnErrorDialogClose();
        Device.Quit();
    }

    /// <summary>Lets later errors show again when a dialog was closed, or dropped from the queue, without its button.</summary>
    static void OnDialogGone(ErrorDialog dialog)
    {
        if (ReferenceEquals(dialog, CurrentDialog))
            OnErrorDialogClose();
    }

    static void Report(NetError error, bool queued)
    {
        if (error.APIError is not { } code)
        {
            LogManager.LogError(
                LogChannel.Network, $"NETWORK ERROR {error.APIEndpoint} : {error.responseCode} : {error.errorDescription}");
            DisplayNetworkError(error.responseCode, queued);
            return;
        }

        var line = $"NETAPI ERROR AT {error.APIEndpoint}: {code}";
        if (code == GameErrors.MSG_SESSION_TIMEOUT)
        {
            Log.Info(LogManager.MaskSecrets(line));
            return;
        }
        LogManager.LogError(LogChannel.Network, line);
        DisplayAPIError(code);
    }

    static void OnSessionStarted(object? payload) => state.Value.sessionStarted = true;

    static void OnSessionEnded(object? payload) => state.Value.sessionStarted = false;

    static string LoginText(string key) => StringManager.GetString(TextBundle.Login, key);

    static void Present(ErrorDialog dialog)
    {
        state.Value.Dialog = dialog;
        var box = DialogManager.Builder.BuildConfirmationDialogCenteredButton(dialog.Message, dialog.OnButton, dialog.ButtonText)
            .OnDropped(() => OnDialogGone(dialog))
            .OnClosed(() => OnDialogGone(dialog));
        if (dialog.Queued)
            box.Queue();
        else
            box.Show();
    }
}
