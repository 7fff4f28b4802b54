/*
 * Shows the options and reports changes to them, without keeping any values besides those in its
 * controls. The controller sets the callbacks and then calls SetInitialValues; from there each
 * control calls its method here, which passes the new value on. A change made while its callback
 * is null is dropped.
 */
namespace Corvane.Client.Dialogs;

public sealed class SettingsDialogView : DialogView
{
    public MobileDropdown backgroundDropdown = null!;
    public MobileDropdown languageDropdown = null!;
    public MobileDropdown performanceDropdown = null!;
    public Toggle soundToggle = null!;
    public Toggle premiumBorderTiggle = null!;
    public Toggle ticketWarningToggle = null!;
    public Slider cardScaleSlider = null!;
    public Label cardScaleText = null!;

    public Action<int>? onBackgroundChanged;
    public Action<int>? onLanguageChanged;
    public Action<int>? onPerformanceChanged;
    public Action<bool>? onSoundChange;
    public Action<bool>? onPremiumBorderChange;
    public Action<bool>? onTicketWarningChange;
    public Action<float>? onCardScaleChange;

    /// <param name="language">A language that is not on offer, -1, shows as the first one and is not written back.</param>
    public void SetInitialValues(int background, int language, int performance, bool sound, bool premiumBorders,
        bool ticketWarning, float cardScale, float maxCardScale, float minCardScale)
    {
        // The choices go in before the values, because a value is an index into them: 0 is classic
        // and 1 is clouds. New choices belong at the end, or stored indexes would come to mean
        // something else.
        backgroundDropdown.SetOptions([UIText.Of("settings-background-classic"), UIText.Of("settings-background-clouds")]);
        // Here 0 is low and 1 is high.
        performanceDropdown.SetOptions([UIText.Of("settings-performance-low"), UIText.Of("settings-performance-high")]);
        (backgroundDropdown.Value, languageDropdown.Value, performanceDropdown.Value) = (background, language, performance);
        (soundToggle.IsOn, premiumBorderTiggle.IsOn, ticketWarningToggle.IsOn) = (sound, premiumBorders, ticketWarning);
        // Set without notice, so that opening the dialog does not send the scale back to the
        // player as a change. The template has already built the slider with the same limits, so
        // the value can go in before they are set below.
        cardScaleSlider.SetValueWithoutNotify(cardScale);
        (cardScaleSlider.MinValue, cardScaleSlider.MaxValue) = (minCardScale, maxCardScale);
        // The silent set above does not reach OnCardScaleChanged, so the percentage has to be
        // written here.
        ShowCardScale();
    }

    public void OnBackgroundChanged(int index) => onBackgroundChanged?.Invoke(index);

    public void OnLanguageChanged(int index) => onLanguageChanged?.Invoke(index);

    public void OnPerformanceChanged(int index) => onPerformanceChanged?.Invoke(index);

    public void OnSoundChange(bool flag) => onSoundChange?.Invoke(flag);

    public void OnPremiumBorderChange(bool flag) => onPremiumBorderChange?.Invoke(flag);

    public void OnTicketWarningChange(bool flag) => onTicketWarningChange?.Invoke(flag);

    public void OnCardScaleChanged(float value)
    {
        // The label comes first and is read from the slider, so it is right even when no callback
        // is set.
        ShowCardScale();
        onCardScaleChange?.Invoke(value);
    }

    /// <summary>
    /// Rounded before the cast, which would only cut off the fraction: a scale of 1.256 shows as
    /// 126 and not 125.
    /// </summary>
    void ShowCardScale() => cardScaleText.Text =
        UIText.Of("settings-percent", (int)MathF.Round(cardScaleSlider.Value * 100));
}
