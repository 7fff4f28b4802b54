/*
 * Builds the settings form of three dropdowns, three toggles and a card size slider. Each control
 * is stored in the view and reports to one of its methods, which passes the change on to the
 * controller. The language names are set here, while the view's SetInitialValues fills the other
 * two dropdowns and then selects a value in all three.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

static class SettingsDialogTemplate
{
    /// <summary>
    /// Shared by the three dropdowns, so that they line up one under the other.
    /// </summary>
    const float ControlWidth = 220;

    [Template(SettingsDialogController.Template)]
    static Node Build()
    {
        var view = new SettingsDialogView();
        // The tree is kept in a variable instead of being returned at once, because the language
        // dropdown exists only after this statement and still needs its options.
        var root = Dialog.Frame(view, "settings-title", 620,
            Option(Glyph.Translate, "settings-language",
                Dropdowns.Of(out view.languageDropdown).Width(ControlWidth).OnPick(view.OnLanguageChanged)),
            Option(Glyph.ImageOutline, "settings-background",
                Dropdowns.Of(out view.backgroundDropdown).Width(ControlWidth).OnPick(view.OnBackgroundChanged)),
            Option(Glyph.Speedometer, "settings-performance",
                Dropdowns.Of(out view.performanceDropdown).Width(ControlWidth).OnPick(view.OnPerformanceChanged)),
            Space.Divider(),
            Option(Glyph.VolumeHigh, "settings-sound", Fields.Toggle(out view.soundToggle).OnToggle(view.OnSoundChange)),
            Option(Glyph.Crown, "settings-premium-borders",
                Fields.Toggle(out view.premiumBorderTiggle).OnToggle(view.OnPremiumBorderChange)),
            Option(Glyph.Ticket, "settings-ticket-warning",
                Fields.Toggle(out view.ticketWarningToggle).OnToggle(view.OnTicketWarningChange)),
            Space.Divider(),
            Column.Of(
                Option(Glyph.CardsOutline, "settings-card-size",
                    Texts.Strong(out view.cardScaleText).Tint(Palette.Gold).OneLine()),
                Fields.Slider(out view.cardScaleSlider, MIN_CARD_SCALE, MAX_CARD_SCALE).OnSlide(view.OnCardScaleChanged)).Gap(4),
            Dialog.Actions(Buttons.Primary("settings-done").MinWidth(140).OnClick(view.OnClosePressed)));

        // Each language is named in itself, so that it can be found from any other.
        view.languageDropdown.SetOptions(["English", "Français", "Español"]);
        return root;
    }

    /// <summary>
    /// The name takes the spare width, which keeps the control at the right end whatever its size.
    /// The card size row passes its percentage label as the control, since the slider needs the
    /// full width below.
    /// </summary>
    static Node Option(Glyph icon, Phrase name, Node control) =>
        Row.Of(Pictures.Icon(icon, color: Palette.DimText), Texts.Body(name).FlexWidth(), control).Gap(16);
}
