/*
 * Holds one options object from construction to closing: the view shows its values, each callback
 * writes a change into it, and OnClosePressed hands it to the player. The card scale is the
 * exception, as it goes to the player while the slider moves.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Edits the player's options in place. There is no cancel: closing saves and announces them.</summary>
public sealed class SettingsDialogController : DialogController<SettingsDialogView>
{
    public const string Template = "Prefabs/Dialogs/SettingsDialog";

    /// <summary>
    /// The order must match the names that the template gives the language dropdown, because only
    /// the index is passed: 2 is "es" here and "Español" there.
    /// </summary>
    readonly List<string> languages = ["en", "fr", "es"];
    /// <summary>
    /// Read when the controller is made, not when it is shown. A player without stored options
    /// starts from a new object's defaults.
    /// </summary>
    readonly UserDataOptionsDTO options = Player.Instance.GetUserData<UserDataOptionsDTO>(Player.UD_OPTIONS_KEY) ?? new();

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.onBackgroundChanged = SetBackground;
        dialogView.onLanguageChanged = SetLanguage;
        dialogView.onPerformanceChanged = SetPerformance;
        dialogView.onSoundChange = SetSound;
        dialogView.onPremiumBorderChange = SetPremiumBorders;
        dialogView.onTicketWarningChange = SetTicketWarning;
        dialogView.onCardScaleChange = SetCardScale;
        // The maximum scale goes before the minimum, the reverse of the slider in the template;
        // both are floats, so the compiler would not notice a swap.
        dialogView.SetInitialValues(options.background, languages.IndexOf(options.locale), options.performance,
            options.sound, options.premium_borders, options.ticket_warning,
            Device.IsMobile ? options.zoom_mobile : options.zoom_web, MAX_CARD_SCALE, MIN_CARD_SCALE);
    }

    public void SetBackground(int index) => options.background = index;

    /// <summary>
    /// Only 0 to 2 are valid here; the -1 of an unknown language would throw.
    /// </summary>
    public void SetLanguage(int index) => options.locale = languages[index];

    public void SetPerformance(int index) => options.performance = index;

    public void SetSound(bool flag) => options.sound = flag;

    public void SetPremiumBorders(bool flag) => options.premium_borders = flag;

    public void SetTicketWarning(bool flag) => options.ticket_warning = flag;

    /// <summary>
    /// Called for each move of the slider, so the player is told not to save the change every time.
    /// </summary>
    public void SetCardScale(float value) => Player.Instance.SetCardScale(value, saveChange: false);

    public override void OnClosePressed()
    {
        // Options are handed over here alone, so a way of closing that did not pass through this
        // method would skip it.
        Player.Instance.SetUserOptions(options);
        base.OnClosePressed();
    }
}

public static class SettingsDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildSettingsDialogController(this DialogBuilder builder) =>
        new(new SettingsDialogController());
}
