using static Corvane.Client.Core.GameConstants;

namespace Corvane.Tools;

/// <summary>
/// Leaves each main screen and the dialogs that can stay open alone, and counts the frames that each draws meanwhile.
/// Every place is reached from the pack and left back to it.
/// </summary>
static class IdleProbe
{
    /// <summary>A place to leave alone. One that shows a countdown may draw when its text changes.</summary>
    /// <param name="Quiet">Whether nothing is due to change by itself in so many seconds; the count waits for it.</param>
    sealed record Place(
        string Name, Action<HeadlessPlayer> Enter, Action<HeadlessPlayer> Leave, bool Countdown = false,
        Func<HeadlessPlayer, float, bool>? Quiet = null);

    /// <summary>What was drawn while a place was left alone.</summary>
    /// <param name="Busy">Steps after which work was still under way in the background, as a network wait.</param>
    /// <param name="StepMilliseconds">The steps' own time, drawing aside.</param>
    /// <param name="FrameMilliseconds">The longest of the frames drawn, step and drawing together.</param>
    /// <param name="Repaints">Pictures painted meanwhile: each was painted before, since the place had settled.</param>
    public sealed record Finding(
        string Place, bool Countdown, int Frames, int MostInASecond, int Busy, double StepMilliseconds, double FrameMilliseconds,
        int Repaints);

    const int StepsPerSecond = 60;
    const int MostSecondsForQuiet = 600;

    static readonly Place[] Places =
    [
        new("pack", _ => { }, _ => { }),
        new("card-detail", player => player.Click(player.PackCards[0]), Close),
        new("pack-stats", player => player.ClickNamed("PackStats"), Close),
        new("scrapbook", player => player.ClickNamed("ScrapbookToggle"), player => player.ClickNamed("ScrapbookToggle")),
        new("messages", player => player.ClickNamed("top-bar-messages"), Close),
        new("forum-replies", ForumReplies, Close),
        new("menu", player => player.ClickNamed("top-bar-menu"), player => player.Press(Key.Escape)),
        new("profile", player => player.Choose("menu-profile"), Close),
        new("friends", player => player.Choose("menu-friends"), Close),
        new("settings", player => player.Choose("settings-title"), Close),
        new("support", player => player.Choose("menu-support"), Close),
        new("about", player => player.Choose("about-title"), Close),
        new("credits", player => player.ClickNamed("Credits"), Close),
        new("account", _ => DialogManager.Builder.BuildManageAccountDialog().Show(), Close),
        new("pack-preview", _ => DialogManager.Builder.BuildPackPreviewDialog().Show(), Close),
        new("explorer", player => player.ClickNamed("nav-explorer"), Back),
        new("split-screen", SplitScreen, LeaveSplitScreen),
        new("vault", player => player.ClickNamed("nav-vault"), Back),
        new("collection", Collection, Back),
        new("markets", player => player.ClickNamed("nav-markets"), Back, Countdown: true, Quiet: NoOfferEnds),
        new("arcade", player => player.ClickNamed("nav-arcade"), Back),
        new("vexling", player => player.OpenArcade(ArcadeGameType.VexlingCoins), Leave("vexling-leave")),
        new("solitaire", Solitaire, Leave("solitaire-leave"), Countdown: true),

        // Dialogs that the game opens over its screens and that wait for the player, opened as the game opens them, with
        // the player's own cards or the first rat standing in for what a screen would give them.
        new("draw", Show(_ => DialogManager.Builder.BuildDrawCardDialog()), Close),
        new("draw-dealt", DealDraw, PickCredits),
        new("vault-preview", Show(player => DialogManager.Builder.BuildVaultPreviewDialog(FirstCard(player).collection)), CloseToCollections),
        new("vault-progress", Show(player => DialogManager.Builder.BuildVaultProgressDialog([.. PackItems(player).Take(3)])), CloseToCollections),
        new("feat", Show(_ => DialogManager.Builder.BuildFeatDialog(UnpaidFeat())), Close),
        new("create-auction", Show(player => DialogManager.Builder.BuildCreateAuctionDialog(FirstCard(player))), Close),
        new("market-filter", Show(_ => DialogManager.Builder.BuildMarketFilterDialog(new MarketFilter(), true)), Close),
        new("auction-filter", Show(_ => DialogManager.Builder.BuildAuctionFilterDialog(new AuctionFilter())), Close),
        new("find-player", Show(_ => DialogManager.Builder.BuildFindPlayerDialog(null)), Close),
        new("user-navigation", Show(_ => DialogManager.Builder.BuildUserNavigationDialog(Rat())), Close),
        new("view-profile", Show(_ => DialogManager.Builder.BuildViewProfileDialog(Rat())), Close),
        new("manage-permissions", Show(_ => DialogManager.Builder.BuildManagePermissionsDialog(Rat())), Close),
        new("send-message", Show(_ => DialogManager.Builder.BuildSendMessageDialog(Rat().UserID)), Close),
        new("comment", Show(_ => DialogManager.Builder.BuildCommentDialog(RatsComment())), Close),
        new("pending-trades", Show(_ => DialogManager.Builder.BuildPendingTradeDialog()), Close),
        new("edit-trade", Show(player => DialogManager.Builder.BuildEditTradeDialog(Exchange(player))), Close),
        new("avatar-select", Show(_ => DialogManager.Builder.BuildAvatarSelectDialog(Player.Instance.Avatar)), Close),
        new("notice", Show(_ => DialogManager.Builder.BuildConfirmationDialog("The table is closed for the night.", null)), Close),
        new("confirmation", Show(_ => DialogManager.Builder.BuildConfirmationDialog("Leave the table?", () => { })), Close),
        new("destructive", Show(_ => DialogManager.Builder.BuildDestructiveConfirmationDialog("Remove the thread?", null, () => { })), Close),
        new("announcement", Show(_ => DialogManager.Builder.BuildAnnouncementDialog(new("retiring", GameData.Collections.Keys.First()), null)), Close),
        new("special-detail", Show(player => DialogManager.Builder.BuildSpecialCardDetailDialog(FirstCard(player), null)), Close),
        new("list", Show(_ => DialogManager.Builder.BuildMobileListDialog(1, ["Newest", "Oldest", "Cheapest"], _ => { })), Close),
        new("gift", Show(_ => DialogManager.Builder.BuildAwardClaimDialog(0, AwardClaimDialogController.AwardType.GIFT, 250, 3, "Well played")), Claim),
        new("trade-resolution", Show(player => DialogManager.Builder.BuildTradeResolutionDialog(Outgoing(player))), Close),
        new("save-special", Show(player => DialogManager.Builder.BuildSaveSpecialCardDialog(PackItems(player).First(), null)), Close),
        new("achievement", Show(_ => DialogManager.Builder.BuildAwardClaimDialog(0, GameData.Achievements.Keys.First())), Claim),
        new("bonus-prize", Show(_ => DialogManager.Builder.BuildBonusPrizeDialog(null)), Claim),
        new("feat-award", Show(_ => DialogManager.Builder.BuildFeatAwardDialog(UnpaidFeat())), PressText("ok")),
        new("daily-reward", Show(_ => DialogManager.Builder.BuildDailyRewardDialog(Reward())), PressText("daily-reward-collect")),
        new("session-ended", EndSession, Reconnect),
    ];

    public static List<Finding> Run(HeadlessPlayer player, FrameMeter meter, int steps)
    {
        List<Finding> findings = [];
        foreach (var place in Places)
        {
            place.Enter(player);
            player.Wait(3);

            // An offer that ends brings the market's next stock, which is news rather than idling.
            for (int waited = 0; place.Quiet?.Invoke(player, steps / (float)StepsPerSecond) == false; waited++)
            {
                if (waited > MostSecondsForQuiet)
                    throw new HarnessException($"{place.Name} found no quiet {steps / StepsPerSecond} s in {waited} s.");
                player.Wait(1);
            }

            // A field that takes the keys on opening blinks its caret for a while.
            if (player.FindAll<TextInput>().Any(input => input.IsEditing))
                player.Wait(TextInput.CaretBlinkingSeconds);

            // The pictures are painted on the wall clock: those of the card-flip screen take some 60 ms, in which over
            // 20,000 frames that draw nothing, six minutes of the game's time, can pass. A tooltip that the pointer
            // raised on entering, where the last click left it, goes by itself a few seconds later; that is let pass.
            WindowPace.WaitUntil(player, () => !player.App.IsPaintingAhead && player.FindAll<TooltipView>().Count == 0,
                maxSeconds: 10);
            // The draws refill with time, and the server's count is set again to what the game last heard, which holds
            // the next refill off for longer than the count: the account's reloads meanwhile bring nothing new.
            player.Server.Player.Draws = Player.Instance.Draws;
            var drawn = new bool[steps];
            long painted = player.App.PicturesPainted;
            int busy = 0;
            var stepping = TimeSpan.Zero;
            void Count(TimeSpan step) => stepping += step;
            player.Stepped += Count;
            var frames = meter.Measure(() =>
            {
                for (int step = 0; step < steps; step++)
                {
                    int before = meter.Frames.Count;
                    player.Step();
                    drawn[step] = meter.Frames.Count > before;
                    busy += Background.IsBusy ? 1 : 0;
                }
            });
            player.Stepped -= Count;
            findings.Add(new(place.Name, place.Countdown, frames.Count, MostInAWindow(drawn), busy, stepping.TotalMilliseconds,
                frames.DefaultIfEmpty(0).Max(), (int)(player.App.PicturesPainted - painted)));
            place.Leave(player);
            player.Wait(1.5f);
        }

        return findings;
    }

    static int MostInAWindow(bool[] drawn)
    {
        int most = 0, inWindow = 0;
        for (int i = 0; i < drawn.Length; i++)
        {
            inWindow += drawn[i] ? 1 : 0;
            if (i >= StepsPerSecond)
                inWindow -= drawn[i - StepsPerSecond] ? 1 : 0;
            most = Math.Max(most, inWindow);
        }

        return most;
    }

    static Action<HeadlessPlayer> Show(Func<HeadlessPlayer, QueuedViewControllerDialog> build) => player => build(player).Show();

    static ProtoCard FirstCard(HeadlessPlayer player) => player.PackCards[0].GetProto();

    static IEnumerable<Item> PackItems(HeadlessPlayer player) => Player.Instance.PlayerPack?.Items ?? [];

    static NPC Rat() => NPCManager.Rats!.Values.First();

    static Comment RatsComment() => new(new CommentDTO
    {
        id = 1,
        user_id = Rat().UserID,
        type = "MESSAGE",
        display_name = Rat().DisplayName,
        text = "Any spare herrings?",
        created_at = DateTimeHelper.GetServerTimestamp(Time.UtcNow - TimeSpan.FromDays(3)),
    });

    /// <summary>Two of the player's cards stand in for the two sides; the dialog only shows them.</summary>
    static ProposedTrade Exchange(HeadlessPlayer player) =>
        new(PackItems(player).ElementAt(1), Rat()) { offeredCard = PackItems(player).First() };

    /// <summary>The player's own offer to the first rat, waiting for an answer.</summary>
    static Trade Outgoing(HeadlessPlayer player) => new()
    {
        id = 1,
        status = "pending",
        displayName = Rat().DisplayName,
        user1Id = Player.Instance.UserID,
        user1Item = PackItems(player).First(),
        user2Id = Rat().UserID,
        user2Item = PackItems(player).ElementAt(1),
    };

    /// <summary>The replies under a thread of the forum, with the field that answers them.</summary>
    static void ForumReplies(HeadlessPlayer player)
    {
        player.ClickNamed("top-bar-messages").WaitForDialog<MessagesDialogView>().Click("Forum").WaitFor("Swaps and wants");
        foreach (var row in (string[])["New at the table", "Where do I start?"])
        {
            var picture = player.Find<PictureRow>(found => found.Node.GetAllInChildren<Label>().Exists(label => label.PlainText.Contains(row)));
            player.Wait(0.1f).Click(picture.Node.GetInChildren<Button>()!).Wait(0.5f);
        }

        player.WaitFor("Pick one collection");
    }

    /// <summary>The five prizes dealt and waiting for the player's pick.</summary>
    static void DealDraw(HeadlessPlayer player)
    {
        DialogManager.Builder.BuildDrawCardDialog().Show();
        player.WaitForDialog(out DrawCardDialogView view).Click("Play").WaitUntil(() => view.Dealt.Count() == 5).Wait(1.5f);
    }

    /// <summary>The dealt prizes cannot be left unpicked; the credits are taken, which leave the pack as it was.</summary>
    static void PickCredits(HeadlessPlayer player) =>
        player.Click(player.Find<DrawCardDialogView>().Dealt.OfType<CreditsCard>().Single()).WaitForNoDialog();

    static Feat UnpaidFeat() => new(new FeatAwardDTO { collection_id = 2, issue_number = 7 }, null);

    /// <summary>A day's reward that leaves the player's credits as they are once collected.</summary>
    static DailyRewardDTO Reward() => new() { baseCredits = 100, streak = 2, streakCredits = 50, balance = Player.Instance.Credits };

    /// <summary>Leaves by the dialog's one button.</summary>
    static Action<HeadlessPlayer> PressText(string key) => player => player.Click(UIText.Of(key)).WaitForNoDialog();

    /// <summary>A prize waits to be claimed, and has no other way out.</summary>
    static void Claim(HeadlessPlayer player) => player.Click("Claim").WaitForNoDialog();

    /// <summary>The dialog chose the collection that the vault opens on; the vault is put back to its list.</summary>
    static void CloseToCollections(HeadlessPlayer player)
    {
        Close(player);
        player.ClickNamed("nav-vault").Wait(1).Click(UIText.Of("vault-back-to-collections")).Wait(1).ClickNamed("nav-pack");
    }

    /// <summary>No offer of the shown market ends within the count, nor for a few seconds after, as the market sees it.</summary>
    static bool NoOfferEnds(HeadlessPlayer player, float seconds)
    {
        const float Margin = 3;
        float count = seconds + Margin;
        if (player.Find<MarketController>().CurrentMarket is not { PropRefresh: false } market)
            return true;
        return (market.Pack?.Items ?? []).All(offer => offer switch
        {
            AuctionItem auction => Math.Min(auction.AuctionRemainingFromNow, auction.PriceRemainingFromNow) > count,
            MarketItem item => item.TimeRemainingFromNow > count,
            _ => true,
        });
    }

    static void Close(HeadlessPlayer player) => player.CloseDialog().WaitForNoDialog();

    static void Back(HeadlessPlayer player) => player.ClickNamed("nav-pack");

    /// <summary>The server has ended the session: the game offers a new one and waits for the player to take it.</summary>
    static void EndSession(HeadlessPlayer player)
    {
        player.Server.Player.ExpireSession();
        Player.Instance.LoadAccountInfo();
        player.WaitForDialog<SessionEndedDialogView>();
    }

    static void Reconnect(HeadlessPlayer player) => player.Click("Reconnect").WaitForNoDialog();

    static Action<HeadlessPlayer> Leave(string control) => player => player.ClickNamed(control).Wait(1).ClickNamed("nav-pack");

    /// <summary>Another player's pack beside the player's own, as a steal begins.</summary>
    static void SplitScreen(HeadlessPlayer player)
    {
        player.ClickNamed("nav-explorer").Wait(1).Click("Steal").Wait(0.5f);
        player.Click(player.PackCards.First(card => card.isTouchable)).Find<SplitScreenView>();
    }

    static void LeaveSplitScreen(HeadlessPlayer player) =>
        player.Click(player.Find<SplitScreenView>().cancellationButton).Wait(1).ClickNamed("nav-pack");

    /// <summary>The vault's last collection, with its cards.</summary>
    static void Collection(HeadlessPlayer player) =>
        player.ClickNamed("nav-vault").Wait(1).Click(player.FindAll<CollectionListing>().MaxBy(row => row.Node.Position.Y)!);

    /// <summary>Deals a game on the first visit and resumes it later, then lets the deal finish.</summary>
    static void Solitaire(HeadlessPlayer player)
    {
        if (player.OpenArcade(ArcadeGameType.SolitaireCoins).Wait(0.5f).Sees("Deal"))
            player.Click("Deal").Wait(6);
    }
}
