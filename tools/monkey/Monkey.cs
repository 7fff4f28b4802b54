/*
 * Plays one seeded game from start-up to its last input and returns the first failure as text, or
 * null. Play sets up the server, the player and the fault injector, then loops: perhaps an event
 * from outside, a random input, a pause and the checks. Run moves the game on frame by frame and
 * checks after each frame. A check fails by throwing, and Play turns whatever is thrown into the
 * returned text.
 */
using Corvane.Server;
using SkiaSharp;

namespace Corvane.Tools;

/// <summary>One seed's game: impatient random input, with checks along the way. The same seed plays the same game.</summary>
sealed partial class Monkey(int seed, int faultPercent)
{
    const int RememberedInputs = 25;
    /// <summary>
    /// An average, as each input has a chance of 1 in 60; audits and pictures come at fixed steps.
    /// </summary>
    const int InputsBetweenNews = 60;
    const int InputsBetweenAudits = 250;
    const int InputsBetweenPictures = 40;

    /// <summary>
    /// The fault injector and the world events draw from this one too, so one more or one fewer
    /// draw anywhere changes everything a seed does after it.
    /// </summary>
    readonly Random random = new(seed);
    readonly Queue<string> lastInputs = new();
    HeadlessPlayer player = null!;
    FaultInjector faults = null!;
    string mode = "";
    bool packLoadFailed;

    public int Seed => seed;

    /// <summary>
    /// Copied under the lock, because a stalled game is reported from another thread while its own
    /// may still be adding notes.
    /// </summary>
    public IReadOnlyList<string> LastInputs
    {
        get
        {
            lock (lastInputs)
                return [.. lastInputs];
        }
    }

    public HashSet<string> Screens { get; } = [];

    public HashSet<Type> Dialogs { get; } = [];

    /// <summary>A client that start-up found outdated goes no further: its player has to close it.</summary>
    bool IsSentToTheStore => BootstrapManager.CurrentBootstrapPhase == BootstrapManager.BootstrapPhase.VersionCheck
        && player.OpenedUrls.Count > 0;

    /// <summary>Returns what went wrong, if anything did.</summary>
    public string? Play(int inputs)
    {
        try
        {
            // Start-up counts as input 0, so a freeze before the first real input is timed and
            // named as well.
            BeginInput(0);
            var server = new TestServer(seed: seed, quiet: Quiet.None);
            using var installation = player = HeadlessPlayer.Launch(server, platform => platform with { Seed = seed });
            // Seeds divisible by 3 play as a beginner, the other two in three as a veteran.
            if (seed % 3 != 0)
                MakeVeteran(server);
            WatchReloads(server);
            Watch();
            // No request is spoiled until the guest has signed in; the asked-for share applies
            // from then on.
            faults = new(server, random, Note) { Percent = 0 };
            player.SignInAsReturningGuest();
            faults.Percent = faultPercent;
            // The account is looked up on each call, since Relaunch replaces the player.
            var world = new WorldEvents(server, () => player.Account, random);
            for (int done = 1; done <= inputs; done++)
            {
                BeginInput(done);
                if (random.Next(InputsBetweenNews) == 0)
                {
                    Note($"({world.Stir()})");
                    NoteUpheaval();
                }
                Act();
                Pause();
                CheckForGhosts();
                if (done % InputsBetweenPictures == 0)
                    Draw();
                // The last input is audited even off the step: 600 inputs are audited after 250,
                // 500 and 600.
                if (done % InputsBetweenAudits == 0 || done == inputs)
                    Audit();
            }

            return null;
        }
        catch (Exception failure)
        {
            // A failed check explains itself by its message; anything else is given in full, with
            // its stack trace.
            return failure is HarnessException { InnerException: null }
                ? failure.Message
                : $"{failure.InnerException ?? failure}";
        }
        finally
        {
            EndInput();
            player = null!;
            faults = null!;
        }
    }

    /// <summary>Gives the player what a beginner would need hours for, so that every dialog is within reach.</summary>
    static void MakeVeteran(TestServer server)
    {
        var user = server.Player;
        (user.Credits, user.Tickets) = (50_000, 300);
        user.VaultCollection("Deep Woods").VaultCollection("Harbour Lights", except: "Dolphin").AddSavedItems("Lucky Clover")
            .Give("Watch Cat", "Gilt Frame", "Scrubber", "Golden Feather", "Lucky Clover")
            .Regard(server["Cleo"], Server.Relationship.Follow).Regard(server["Pim"], Server.Relationship.Trust);
        server["Moss"].ProposeTrade(user, "Violin", "Tulip");
    }

    void Watch()
    {
        WatchCopies();
        EventManager.AddEventListener(GameEvents.CHANGE_GAME_MODE, next => Screens.Add(mode = $"{next}"));
        EventManager.AddEventListener(GameEvents.LOGIN_ERROR, _ => packLoadFailed = true);
        EventManager.AddEventListener(GameEvents.PLAYER_PACK_LOADED, _ => packLoadFailed = false);
        EventManager.AddEventListener(GameEvents.PLAYER_PACK_UPDATED, _ => OnPackUpdated());
    }

    void Note(string input)
    {
        NoteInput(input);
        lock (lastInputs)
        {
            lastInputs.Enqueue(input);
            if (lastInputs.Count > RememberedInputs)
                lastInputs.Dequeue();
        }
    }

    /// <summary>Mostly the next input follows at once; now and then there is time for an animation or a poll.</summary>
    void Pause() => Run(random.Next(20) switch
    {
        < 10 => 0.05f,
        < 17 => 0.3f,
        < 19 => 1.5f,
        _ => 5,
    });

    /// <summary>
    /// Half a frame is taken off the limit so that rounding in the float sum cannot add a frame:
    /// 0.3 s gives six frames of 0.05 s. Input still pending keeps the loop going beyond the time
    /// asked for.
    /// </summary>
    void Run(float seconds)
    {
        const float frame = 0.05f;
        for (float run = 0; run < seconds - frame / 2 || player.App.Input.HasPendingInput; run += frame)
        {
            player.Step(frame);
            Screens.Add(Scenes.Current!);
            if (player.TopDialog is { } dialog)
                Dialogs.Add(dialog.GetType());
            if (player.App.QuitRequested || IsSentToTheStore)
                Relaunch();
            CheckOwners();
            CheckAppliedLoad();
            CheckCopies();
            CheckLog();
        }
    }

    static void CheckOwners()
    {
        // With no card counted twice, the default pair has a null key, and nothing is thrown.
        if (CardContainerService.CardOwners.CountBy(pair => pair.Card).FirstOrDefault(card => card.Value > 1).Key is { } shared)
            throw new HarnessException($"{shared.GetRect()} has two owners.");
    }

    /// <summary>
    /// What was remembered of the old run is dropped, or the next checks would hold the new game to
    /// it.
    /// </summary>
    void Relaunch()
    {
        Note("(the game quit, and is started again)");
        player = player.Relaunch();
        loggedChecked = 0;
        ForgetHoldings();
        Watch();
    }

    /// <summary>
    /// The picture is thrown away; drawing it only gives an exception the chance to surface.
    /// </summary>
    void Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        player.App.Draw(surface.Canvas);
        player.Server.ClearRequests();
    }
}
