namespace Corvane.Tools;

sealed partial class Monkey
{
    const int PressesToGetHome = 200;
    const int Reloads = 5;

    static readonly string[] WaysOut = ["cancel", "nav-pack", "nav-open", "leave", "guest"];

    bool IsHome => player.TopDialog is null && player.FindAll<PackView>().Count > 0 && Player.Instance.PlayerPack is not null
        && SessionManager.HasSession && player.FindAll<ActionConfirmationView>().Count == 0;

    static bool IsWayOut(Node control) =>
        control.Get<CloseControl>() is not null || WaysOut.Any(name => control.Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>With the network mended, the player must get back to the pack and find there what the server holds.</summary>
    void Audit()
    {
        Note("(goes home)");
        faults.Percent = 0;
        Run(10);

        // The world moves on by itself, so one comparison may fall between a change and the news of it.
        for (int reload = 0; reload < Reloads; reload++)
        {
            GoHome();
            Player.Instance.LoadAccountInfo();
            Player.Instance.LoadPack();
            Run(2);
            if (IsHome && player.IsInStepWithServer && ShowsItsPack())
            {
                faults.Percent = faultPercent;
                return;
            }
        }

        player.AssertInStepWithServer();
        throw new HarnessException($"The pack screen shows {string.Join(", ", player.PackCardNames)}, which is not the player's pack.");
    }

    bool ShowsItsPack() =>
        player.PackCards.Select(card => card.item!.ID).Order().SequenceEqual(Player.Instance.PlayerPack!.Items.Select(item => item.ID).Order());

    void GoHome()
    {
        for (int pressed = 0; !IsHome; pressed++)
        {
            if (pressed == PressesToGetHome)
                throw new HarnessException($"The pack screen cannot be reached. On screen: {string.Join(" | ", player.VisibleTexts)}");

            PressSomething(control => IsWayOut(control) ? 200 : 1);
            Run(1);
        }
    }
}
