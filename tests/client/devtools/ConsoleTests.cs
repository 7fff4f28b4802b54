/*
 * Drives the developer console and its commands in a headless client. Most tests start with
 * Developer, which signs in with DevMode on, and pass a line through Enter, then look at the
 * dialog on top, the log or the requests that reached the server. A few call Commands.Run
 * directly, which leaves the console's input out of the test.
 */
namespace Corvane.Client.Tests;

public class ConsoleTests
{
    static HeadlessPlayer Developer() =>
        HeadlessPlayer.SignedIn(pack: ["Herring", "Dolphin"], configure: platform => platform with { DevMode = true });

    /// <summary>
    /// Opens the console, submits one line and closes the console again, so that calls can follow
    /// one another. The typed text begins with the character of the key that opens the console, and
    /// the command has to be recognised all the same.
    /// </summary>
    static HeadlessPlayer Enter(HeadlessPlayer player, string line) =>
        player.Press(Key.Backquote).Type("`" + line).Press(Key.Return).Press(Key.Backquote);

    [Fact]
    public void Players_have_no_console()
    {
        using var player = HeadlessPlayer.SignedIn();

        player.Press(Key.Backquote);

        Assert.Empty(player.FindAll<DevConsole>());
        // Without DevMode, Run reports false even for a command that exists, and a node with
        // OnlyOnDev is destroyed as soon as it is added.
        Assert.False(Commands.Run("end_session"));
        Assert.True(Scenes.Add(new Node().With(new OnlyOnDev())).IsDestroyed);
    }

    [Fact]
    public void The_console_lists_commands_and_recalls_earlier_lines()
    {
        using var player = Developer();

        // The history holds "nonsense" and then "help". Up goes to "help" and then to "nonsense",
        // the third Up finds nothing older and stays there, and Down comes back to "help".
        player.Press(Key.Backquote).Type("nonsense").Press(Key.Return).WaitFor("no such command")
            .Type("help").Press(Key.Return).WaitFor("Closes the current top-most dialog.").WaitFor("test_foil_dialog")
            .Look("console")
            .Press(Key.Up).Press(Key.Up).Press(Key.Up).Press(Key.Down);

        Assert.Equal("help", player.Find<DevConsole>().input.Text);
    }

    [Fact]
    public void The_console_follows_the_newest_line_until_the_reader_scrolls_away()
    {
        using var player = Developer();
        var log = player.Press(Key.Backquote).Wait(1).Resize(608, 1080).Find<DevConsole>().scroll;
        // Position 0 is the bottom of the log, where the newest line stands.
        Assert.Equal(0, log.VerticalNormalizedPosition, 0.001);

        player.Wheel(log.Viewport, 5);
        Log.Info("news");
        // The new line must be in the log while the view stays where the reader scrolled to.
        // Submitting a line, as below, is what brings the view back to the bottom.
        Assert.True(player.Wait(0.1f).Sees("news") && log.VerticalNormalizedPosition > 0.05);

        player.Type("help").Press(Key.Return).Wait(0.1f);
        Assert.Equal(0, log.VerticalNormalizedPosition, 0.001);
    }

    [Fact]
    public void The_localisation_switch_toggles_unless_it_is_told_which_way()
    {
        using var player = Developer();
        // Gives the state of the switch after the line has run. The switch is static, so each call
        // builds on the one before.
        bool After(string line)
        {
            Enter(player, line);
            return StringManager.debugLocalization;
        }

        Assert.True(After("debuglocalization"));
        // Told "true" while already on, the switch must stay on; a plain toggle would turn it off
        // here.
        Assert.True(After("debuglocalization true"));
        Assert.False(After("debuglocalization"));
    }

    [Theory]
    [InlineData("test_award_achievement", typeof(AwardClaimDialogView))]
    [InlineData("test_about_dialog", typeof(AboutCorvaneDialogView))]
    [InlineData("test_vault_progress", typeof(VaultProgressDialogView))]
    [InlineData("test_session_end", typeof(SessionEndedDialogView))]
    [InlineData("end_session", typeof(SessionEndedDialogView))]
    [InlineData("test_announcement 1", typeof(AnnouncementDialogView))]
    [InlineData("test_bonus_dialog", typeof(BonusPrizeDialogView))]
    [InlineData("test_foil_dialog", typeof(FoilEffectDialogView))]
    public void A_command_opens_its_dialog(string line, Type view)
    {
        using var player = Developer();
        Assert.IsType(view, Enter(player, line).Wait(1).TopDialog);
    }

    /// <summary>
    /// The first five cases succeed and log what they did; the others log a reason. NaN has a case
    /// of its own because it parses as a float, so checking only that the text is a number would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData("test_recent_history", "Recent history loaded successfully!")]
    [InlineData("load_kinds 101", "Loaded kind 101 (")]
    [InlineData("set_zoom 0.5", "Setting zoom to 0.5")]
    [InlineData("set_canvas_scale 0.5", "Set all canvas scalers to scale factor 0.5")]
    [InlineData("test_large_debug", "[41 / 41]")]
    [InlineData("set_zoom big", "set_zoom: \"big\" is no valid zoom")]
    [InlineData("set_zoom NaN", "set_zoom: \"NaN\" is no valid zoom")]
    [InlineData("debug_prize_loader 1", "debug_prize_loader: the number of prizes is missing")]
    [InlineData("test_announcement 999", "there is no collection 999")]
    public void A_command_says_what_it_did_or_why_not(string line, string logged)
    {
        using var player = Developer();
        Assert.Contains(logged, Enter(player, line).Wait(1).LogText);
    }

    /// <summary>
    /// Covers missing arguments, arguments that are not numbers and plain numbers, the first and
    /// last also before sign-in, when there is no player data to work on.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(true, "x y z")]
    [InlineData(true, "1 1 1")]
    [InlineData(false, "")]
    [InlineData(false, "1 1 1")]
    public void No_command_throws_whatever_its_arguments_and_whenever_it_is_given(bool signedIn, string arguments)
    {
        using var player = signedIn
            ? Developer()
            : HeadlessPlayer.Launch(configure: platform => platform with { DevMode = true }).Wait(3);

        foreach (var command in Commands.All)
        {
            // Run must report true even when the arguments are useless, since the command itself
            // was found. The wait after it lets work that the command started come to its end or
            // its exception before the next one.
            Assert.True(Commands.Run($"{command.Name} {arguments}"));
            player.Wait(0.3f);
        }
    }

    [Fact]
    public void The_made_up_daily_reward_leaves_the_credits_alone()
    {
        using var player = Developer();
        Enter(player, "test_daily_reward 500 3").WaitForDialog(out DailyRewardDialogView view).WaitFor("500");

        view.OnClosePressed();

        // The reward of 500 is only shown: if closing the dialog added it to the client's credits,
        // they would no longer match the server's.
        player.WaitForNoDialog().AssertInStepWithServer();
    }

    [Fact]
    public void Escrows_are_asked_for_one_after_another()
    {
        using var player = Developer();
        // While the first answer is held, only one request may have gone out although two escrows
        // were asked for. The second must follow after the release.
        var first = player.Server.HoldNext("/api/gamePrizeEscrow");
        player.Server.AnswerNext("/api/gamePrizeEscrow", """{"prizes":[1,2],"draws":[0,1]}""");

        Enter(player, "debug_prize_loader 901 2 2").Wait(1);
        Assert.Single(player.Server.RequestsTo("/api/gamePrizeEscrow"));
        first.Release();

        // Prizes [1,2] are logged as 2, 1 and draws [0,1] as 1, 0: both lists are turned round
        // alike, so each prize keeps its draw.
        Assert.Contains("2, 1, \n1, 0, ", player.Wait(1).LogText);
        Assert.Equal(2, player.Server.RequestsTo("/api/gamePrizeEscrow").Count);
    }

    [Fact]
    public void The_test_routine_resumes_where_the_runner_was_switched_off()
    {
        using var player = Developer();
        var test = player.Press(Key.Backquote).Click("Routine").Wait(10).Find<FakeRoutine>();

        // The routine runs for 10 seconds, is off for 20 and runs for 1 more. Its clock must show
        // about 11; counting the time switched off would give about 31.
        player.Click("Stop").Wait(20).Click("Start").Wait(1);
        Assert.InRange(float.Parse(test.textDisplay.Text), 11, 13);

        player.Click("End").WaitFor("ROUTINE OFF");
        Assert.DoesNotContain(FakeRoutine.Key, RoutineRunner.Instance.activeRoutines.Keys);
    }
}
