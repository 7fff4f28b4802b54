/*
 * Checks the views that present users: the player's header, the steal lock ring, the carousel of
 * icons with its category dropdown, and the friend list. Each test signs in first, because Load
 * and Rat read from NPCManager, then puts the view on the "Screens" node or finds the one already
 * shown. Views are mostly driven through their own methods, and clicks are used where a choice by
 * the player must differ from one made in code.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public class UserViewsTests
{
    /// <summary>
    /// Loading answers through a callback, so the player is stepped until the callback has set the
    /// user; only then is the result known not to be null.
    /// </summary>
    static NPC Load(HeadlessPlayer player, string name)
    {
        NPC? user = null;
        NPCManager.Instance.LoadUser(name, loaded => user = loaded, null);
        player.WaitUntil(() => user is not null);
        return user!;
    }

    /// <summary>
    /// Rats is nullable, so this may be read only once the client has its rats, which here means
    /// after sign-in.
    /// </summary>
    static NPC Rat => NPCManager.Rats!.Values.First();

    static NPCIconListComponent ShowCarousel(HeadlessPlayer player)
    {
        GameModes.ChangeTo(GameMode.encyclopedia);
        ScreenLayout.Page(UserTemplates.Carousel(out var list)).SetParent(player.FindNode("Screens"));
        return list;
    }

    [Fact]
    public void The_header_tells_more_of_the_player_than_of_another_user_or_a_rat()
    {
        // Two cards are given but the tooltip counts 1 of 30: the Snail is locked and left out.
        using var player = HeadlessPlayer.SignedIn(["Herring", new("Snail") { Lock = Server.CardLock.Packpet }]);
        var header = player.Find<PlayerDetailsView>();
        player.Hover(header.Node).WaitFor("Guest1001\nPlayer number 1001\nCo-op\nPack: 1 of 30 cards").Shoot("header-tooltip");

        var nilo = Load(player, "Nilo");
        header.Init(nilo);
        // Tooltip strips markup, so the tags can survive into the expected text only if the header
        // treats the status as plain text.
        header.UpdateStatus("<b>Mine</b>");
        Assert.Equal($"Nilo\nPlayer number {nilo.UserID}\nFFA\n<b>Mine</b>\n", Tooltip());

        // A rat has neither a player number nor a mode line, and its level bar is hidden.
        header.Init(Rat);
        header.UpdateStatus("Squeak");
        Assert.Equal($"{Rat.DisplayName}\nSqueak\n", Tooltip());
        Assert.False(header.levelBar.ActiveSelf);

        header.Clear();
        Assert.Null(header.GetTooltipData());

        string Tooltip() => Markup.Strip(Assert.Single(header.GetTooltipData()!.textLines));
    }

    [Fact]
    public void The_steal_lock_shows_what_is_left_of_it_and_goes_when_it_runs_out()
    {
        using var player = HeadlessPlayer.SignedIn();
        var header = player.Find<PlayerDetailsView>();
        var ring = player.Find<StealLockTimerComponent>().timerImage;

        // Nothing left of 5 hides the ring. With 4 left of 4, one second leaves 3/4, or 0.75, and
        // 3.1 more pass the end.
        header.SetStealTimer(0, 5);
        Assert.False(ring.Node.ActiveSelf);
        header.SetStealTimer(4, 4);
        player.Wait(1).Shoot("steal-lock");
        Assert.Equal(0.75f, ring.FillAmount, 0.02f);
        Assert.True(ring.Node.ActiveSelf);
        player.Wait(3.1f);
        Assert.False(ring.Node.ActiveSelf);
    }

    [Fact]
    public void The_carousel_marks_who_can_be_stolen_from_and_lifts_the_chosen_user()
    {
        using var player = HeadlessPlayer.SignedIn(
            arrange: server => (server.Player.Level, server.Player.FreeForAll) = (3, true));
        var list = ShowCarousel(player);
        List<string> picked = [];
        list.onSelect = item => picked.Add(item.user.DisplayName);
        list.SetCategories([new("nav-explorer", PackPickerCategory.Following)]);
        list.SetList([new(Load(player, "Moss")), new(Load(player, "Nilo")), new(Rat)]);

        // Selecting in code must not call onSelect, so only Nilo is picked. It also lifts the rat
        // first, and the click must set it down again.
        list.SetSelected(Rat.UserID);
        player.Click("Nilo").Look("carousel");

        Assert.Equal(["Nilo"], picked);
        // From left to right these are Moss, Nilo and the rat: whether the steal mark shows,
        // whether the level shows, and how far the icon is lifted.
        Assert.Equal(
            [(false, true, 0), (true, true, NPCIcon.LIFT_DISTANCE), (true, false, 0f)],
            player.FindAll<NPCIcon>().OrderBy(icon => icon.Node.Position.X)
                .Select(icon => (icon.stealFlair.ActiveSelf, icon.levelPanel.ActiveSelf, icon.container.LocalPosition.Y)));
    }

    [Fact]
    public void A_late_avatar_does_not_land_on_the_next_user_of_an_icon()
    {
        using var player = HeadlessPlayer.SignedIn();
        UserTemplates.Icon(out var icon).SetParent(player.FindNode("Screens"));

        icon.Init(Rat);
        // The icon is reused before the rat's picture arrives. The later Init with the same rat
        // proves that a picture does come, so the null above is not just a missing image.
        icon.Init(new BaseUser());

        player.Wait(1);
        Assert.Null(icon.profilePic.Texture);
        icon.Init(Rat);
        player.WaitUntil(() => icon.profilePic.Texture is not null);
    }

    [Fact]
    public void New_categories_keep_the_chosen_one_and_only_the_player_raises_a_choice()
    {
        using var player = HeadlessPlayer.SignedIn();
        var list = ShowCarousel(player);
        List<PackPickerCategory> chosen = [];
        list.onCategorySelected = chosen.Add;
        NPCIconListComponent.NPCListCategory searches = new("yes", PackPickerCategory.RecentSearches),
            rats = new("no", PackPickerCategory.Rats), following = new("accept", PackPickerCategory.Following);

        list.SetCategories([searches, rats, following]);
        list.SetShownCategory(PackPickerCategory.Rats);
        // Rats moves from index 1 to 0 here, so the choice must be kept by category and not by
        // position. The click on "No" below relies on it still being shown.
        list.SetCategories([rats, following]);

        player.Click("No").Click("Accept").Wait(0.3f);
        // Neither SetCategories nor SetShownCategory may raise the event; the one entry comes from
        // the click on "Accept".
        Assert.Equal([PackPickerCategory.Following], chosen);

        StringManager.Load(LANGUAGE_SPANISH);
        player.WaitUntil(() => list.categoryDropdown.SelectedText == "Aceptar");
    }

    [Fact]
    public void The_friend_list_groups_by_relationship_and_a_tab_keeps_one_group()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player
            .Regard(server["Nilo"], Server.Relationship.Follow, group: 1)
            .Regard(server["Cleo"], Server.Relationship.Follow, group: 2)
            .Regard(server["Moss"], Server.Relationship.Unfollow, group: 1));
        var list = new FriendScrollView();
        TabBars.Over(list, Column.Of(), Phrase.Raw("Everyone"), Phrase.Raw("First")).Fill().SetParent(player.FindNode("Screens"));

        // Names are sorted within their group, Cleo before Nilo, and headings stay even when
        // empty. Moss is regarded with Unfollow and so is missing, also from the tab of group 1.
        Assert.Equal(["FriendTrust", "FriendFollow", "Cleo", "Nilo", "FriendBlock"], Rows());
        list.tabBar.SelectTab(1);
        Assert.Equal(["FriendTrust", "FriendFollow", "Nilo", "FriendBlock"], Rows());

        IEnumerable<string> Rows()
        {
            // The list needs a moment to rebuild after a tab change before its labels are read.
            player.Wait(0.1f);
            return list.Node.GetAllInChildren<Label>().Select(label => label.Text)
                .Where(text => text is "Nilo" or "Cleo" or "Moss" || text.StartsWith("Friend"));
        }
    }
}
