namespace Corvane.Client.Screens;

static class PopupTemplate
{
    public const string Path = "Prefabs/UI/ActivityPopup";

    public static Node Layer()
    {
        var view = new PopupView();
        return Column.Of().Named("Popups").Gap(8).Adapt(Place).With(view).With(new PopupController { view = view });
    }

    // News stays in view over the dialogs. In a narrow window a dialog may fill the height, with its buttons at the
    // bottom and its close button at the upper right, so the news goes to the upper left, short of that button.
    static void Place(Node popups, bool narrow)
    {
        if (narrow)
            popups.Width(400).Pin(Alignment.UpperLeft, 20, -20);
        else
            popups.Width(440).Pin(Alignment.LowerRight, -20, 20);
    }

    [Template(Path)]
    static Node Build()
    {
        var popup = new RecentActivityPopup();
        return Row.Of(
                Pictures.Icon(Glyph.BellRing, 28, Palette.Gold),
                Column.Tight(
                    Texts.Body(out popup.mainText).FontSize(18).Ellipsis(3), Texts.Caption(out popup.dateText)))
            .Named("Popup").Gap(16).Pad(20, 12).Background(Textures.Box(Palette.Control, Palette.GoldDeep, Metrics.PanelRadius))
            .With(popup).Clickable().OnClick(popup.OnPressClose);
    }
}
