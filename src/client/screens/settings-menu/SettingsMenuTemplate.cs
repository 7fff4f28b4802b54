/*
 * Builds the settings menu as a hidden node that fills the window: a scrim that closes it on a
 * click, and a list of rows pinned below the top bar. A click on a row goes to the menu's Select,
 * which hides the menu and raises Selected with the row's index, and the controller acts on that
 * index. The top bar passed in must be the one the scene shows, since its events open the menu and
 * the messages dialog.
 */
using static Corvane.Client.Screens.SettingsController;

namespace Corvane.Client.Screens;

static class SettingsMenuTemplate
{
    sealed record Entry(SettingsItem Item, Glyph Icon, string TextKey, bool StartsGroup = false);

    public static Node Build(TopBarController topBar)
    {
        List<Entry> entries =
        [
            new(SettingsItem.MANAGE_PROFILE, Glyph.AccountCircle, "menu-profile"),
            new(SettingsItem.MANAGE_FRIENDS, Glyph.AccountMultiple, "menu-friends"),
            new(SettingsItem.SETTINGS, Glyph.Cog, "settings-title"),
            new(SettingsItem.HELP, Glyph.HelpCircle, "menu-help", StartsGroup: true),
            new(SettingsItem.LIKE_FACEBOOK, Glyph.Earth, "menu-community"),
            new(SettingsItem.CONTACT_SUPPORT, Glyph.Lifebuoy, "menu-support"),
            new(SettingsItem.ABOUT, Glyph.Information, "about-title"),
            new(SettingsItem.LOGOUT, Glyph.Logout, "menu-logout", StartsGroup: true),
            new(SettingsItem.DELETE, Glyph.TrashCan, "delete-account"),
        ];
        // Made from the same entries as the rows, so that an index means the same item on both
        // sides: 3 is HELP. The dividers join the list node but take no index.
        var controller = new SettingsController { settingsListOrder = entries.ConvertAll(entry => entry.Item) };
        var menu = new SettingsMenu();
        menu.Selected += controller.OnSelectSetting;
        topBar.MenuPressed += menu.Show;
        topBar.MessagesPressed += controller.ShowMessagesDialog;

        var list = Panels.Of().Named("MenuList").Gap(0).Pad(8).Solid().Width(320)
            .Pin(Alignment.UpperRight, -16, -Metrics.TopBarHeight - 4);
        foreach (var (index, entry) in entries.Index())
        {
            if (entry.StartsGroup)
                list.Holding(Column.Of(Space.Divider()).Pad(Metrics.Gap, 8));
            list.Holding(Line(entry).OnClick(() => menu.Select(index)));
        }

        var outside = new Node("Outside").Background(Palette.Scrim.WithAlpha(0.45f)).Fill().Solid().With(new Button());
        // The controller sits above the hidden node, so it stays active while the menu is closed.
        return new Node("Settings").Fill().With(controller)
            .Holding(new Node("Menu").Fill().Hidden().With(menu).Holding(outside.OnClick(menu.Hide), list));
    }

    static Node Line(Entry entry)
    {
        var (icon, text) = entry.Item == SettingsItem.DELETE
            ? (Palette.DangerText, Palette.DangerText)
            : (Palette.DimText, Palette.Text);
        return Row.Of(Pictures.Icon(entry.Icon, color: icon), Texts.Body(entry.TextKey).Tint(text).OneLine())
            .Named(entry.TextKey).Gap(16).Pad(Metrics.Gap, 0).Height(Metrics.ControlHeight).Clickable(Metrics.ControlRadius);
    }
}
