namespace Corvane.Client.Screens;

static class PopupTemplate
{
    public const string Path = "Prefabs/UI/ActivityPopup";

    public static Node Layer()
    {
        var view = new PopupView();
        return Column.Of().Named("Popups").Gap(8).Adapt(Place).With(view).With(new PopupController { view = view });
    }

    // In a wide window news shows over the dialogs at the lower right, where nothing fixed lies. In a narrow one the top
    // bar and the dropdowns and tabs under it fill the width, so news goes to the lower edge, over content that scrolls;
    // while a dialog is open there it waits, since the dialog may fill the window: see PopupView.
    static void Place(Node popups, bool narrow)
    {
        if (narrow)
            popups.Width(400).Pin(Alignment.LowerCenter, 0, 20);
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
