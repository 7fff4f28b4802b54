namespace Corvane.Tools;

sealed partial class Monkey
{
    const int PressesToGetHome = 200;
    const int Reloads = 5;

    static readonly string[] WaysOut = ["cancel", "nav-pack", "nav-open", "leave", "guest"];

    bool IsHome => player.TopDialog is null && player.FindAll<PackView>().Count > 0 && Player.Instance.PlayerPack is not null
        && SessionManager.HasSession && player.FindAll<ActionConfirmationView>().Count == 0;

    static IEnumerable<Item> Holdings => Player.Instance.PlayerPack?.Items ?? [];

    static bool IsWayOut(Node control) =>
        control.Get<CloseControl>() is not null
        || WaysOut.Any(name => control.Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// With the network mended, the player must get back to the pack and find there what the server holds, and the world
    /// must keep its rules.
    /// </summary>
    void Audit()
    {
        Note("(goes home)");
        faults.Percent = 0;
        AwaitDelayedReplies();
        Run(10);
        CheckPackScreen();

        // The world moves on by itself, so one comparison may fall between a change and the news of it.
        for (int reload = 0; reload < Reloads; reload++)
        {
            GoHome();
            Player.Instance.LoadAccountInfo();
            Player.Instance.LoadPack();
            LoadKeepings();
            Run(2);
            if (IsHome && player.IsInStepWithServer && ShowsItsPack() && Disagreements() is [])
            {
                CheckWorld();
                faults.Percent = faultPercent;
                return;
            }
        }

        player.AssertInStepWithServer();
        if (!ShowsItsPack())
            throw WrongCards();
        throw new HarnessException($"The client and the server differ: {string.Join("; ", Disagreements())}");
    }

    /// <summary>A screen still waiting on a reply held back on purpose is in no wrong state yet.</summary>
    void AwaitDelayedReplies()
    {
        for (var waited = TimeSpan.Zero; faults.IsDelaying; waited += TimeSpan.FromSeconds(1))
        {
            if (waited > FaultInjector.LongestDelay)
                throw new HarnessException($"A delayed reply is still out after {waited.TotalSeconds:0} s.");
            Run(1);
        }
    }

    /// <summary>
    /// Before a reload covers it up: no card may have been lost or doubled on its way through the dialogs.
    /// Only a screen whose latest load failed, and said so, may be out of date.
    /// </summary>
    void CheckPackScreen()
    {
        for (int look = 0; look < Reloads; look++)
        {
            GoHome();
            Run(2);
            if (IsHome && (packLoadFailed || ShowsItsPack()))
                return;
        }

        throw WrongCards();
    }

    HarnessException WrongCards() => new(
        $"The pack screen shows {string.Join(", ", player.PackCardNames.Order())}, but the pack holds "
        + string.Join(", ", Holdings.Select(item => GameData.Kinds.GetValueOrDefault(item.KindID)?.Name
            ?? $"a card of kind {item.KindID}, which the catalogue lacks").Order()));

    // A card whose kind the catalogue lacks stays in the pack but is left out of everything the pack shows, until its
    // kind comes: a spoiled reply can name a kind that the server never serves. Each pack load asks for missing kinds
    // again, and the catalogue's own tests hold that a kind the server has does come.
    bool ShowsItsPack() =>
        player.PackCards.Select(card => card.item!.ID).Order()
            .SequenceEqual(Holdings.Where(item => GameData.Kinds.ContainsKey(item.KindID)).Select(item => item.ID).Order());

    void GoHome()
    {
        for (int pressed = 0; !IsHome; pressed++)
        {
            if (pressed == PressesToGetHome)
                throw new HarnessException($"There is no way to the pack from: {string.Join(" | ", player.VisibleTexts)}");

            PressOneOf(InFront<IPointerClickHandler>(), control => IsWayOut(control) ? 200 : 1);
            Run(1);
        }
    }
}
