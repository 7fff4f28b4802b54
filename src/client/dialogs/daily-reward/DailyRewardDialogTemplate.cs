/*
 * Lays out the daily reward as two shares, a divider and a gold total, with the rows bound so that
 * the view can hide an empty share. The collect button only calls the view's OnClosePressed; the
 * credits are applied by the controller when the dialog closes.
 */
namespace Corvane.Client.Dialogs;

static class DailyRewardDialogTemplate
{
    [Template(DailyRewardDialogController.Template)]
    static Node Build()
    {
        var view = new DailyRewardDialogView();
        var total = TextStyle.Title with { Color = Palette.Gold };
        return Dialog.Frame(view, "daily-reward-title", 520,
                GoodNews.Spotlight(180, GoodNews.Medallion(Glyph.CalendarStar)),
                Panels.Well(
                    Line(Texts.Dim(out view.dailyCreditsLabel), out view.dailyCredits).Bind(out view.dailyCreditsRow),
                    Line(Texts.Dim(out view.consecutiveCreditsLabel), out view.consecutiveCredits)
                        .Bind(out view.consecutiveCreditsRow),
                    Space.Divider(),
                    Line(Texts.Strong(out view.totalCreditsLabel), out view.totalCredits, total).Bind(out view.totalCreditsRow)),
                Texts.Caption("daily-reward-hint").Centered(),
                GoodNews.Action(Buttons.Primary("daily-reward-collect").Sound(Sounds.GainCredits).OnClick(view.OnClosePressed)))
            .Heralded(Sounds.Fanfare);
    }

    /// <summary>
    /// Gives the rows one shape, label, counter and credits icon; only the total passes a style of
    /// its own.
    /// </summary>
    static Node Line(Node label, out NumberDisplayComponent number, TextStyle? style = null) =>
        Row.Of(label.FlexWidth(), Widgets.Counter(out number, style), Pictures.Credits()).Gap(8);
}
