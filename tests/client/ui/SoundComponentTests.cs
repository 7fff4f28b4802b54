/*
 * Counts how often sound components play in answer to toggles, activation and clicks. The
 * components under test are left without a sound on a node named Control, and Plays counts the log
 * lines that result. The dropdown test needs no such count, because it waits for the sound itself.
 */
using static Corvane.Client.UI.ToggleSFX;

namespace Corvane.Client.Tests;

// A component without a sound logs each time it is asked to play, which makes the times easy to count.
public sealed class SoundComponentTests : IDisposable
{
    readonly HeadlessPlayer player = HeadlessPlayer.OnStage();

    /// <summary>
    /// The text must match the logged line letter for letter, and the object name in it is the name
    /// that the tests give their node.
    /// </summary>
    int Plays => player.LogLines.Count(entry => entry.Line.Contains("Sound on object Control is not cofigured!"));

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(TogglePlayMode.ON_CHECK, 2)]
    [InlineData(TogglePlayMode.ON_UNCHECK, 1)]
    [InlineData(TogglePlayMode.ALWAYS, 3)]
    public void A_toggle_sounds_on_the_changes_that_its_mode_names(TogglePlayMode mode, int plays)
    {
        Scenes.Add(new Node("Control").With(out Toggle toggle).With(new ToggleSFX { playMode = mode }));
        // The toggle starts unchecked, so these values make three changes: two checks and one
        // uncheck.
        Array.ForEach([true, false, true], value => toggle.IsOn = value);
        Assert.Equal(plays, Plays);
    }

    /// <summary>
    /// All kinds go through the same events. The node is active from the start, so the first pass
    /// changes nothing, and two deactivations and two reactivations follow. OnActivatedSFX also
    /// sounds at the first activation, which makes three, while OnStartedSFX sounds only once in
    /// the node's life.
    /// </summary>
    [Theory]
    [InlineData(typeof(OnStartedSFX), 1)]
    [InlineData(typeof(OnDeactivatedSFX), 2)]
    [InlineData(typeof(OnActivatedSFX), 3)]
    [InlineData(typeof(ButtonSFX), 5)]
    public void Each_kind_sounds_at_its_own_moment(Type kind, int plays)
    {
        var node = Scenes.Add(new Node("Control").With(out Button button).With((SFXComponent)Activator.CreateInstance(kind)!));
        foreach (bool active in new[] { true, false, true, false, true })
        {
            node.SetActive(active);
            // A frame runs after each change, so that components which act on a frame get to see
            // every state.
            player.Step();
        }

        for (int i = 0; i < 5; i++)
            button.Click();
        Assert.Equal(plays, Plays);
    }

    [Fact]
    public void A_dropdown_sounds_as_its_list_opens()
    {
        player.FindNode("Screens").Holding(Dropdowns.Of(out var dropdown).Size(200, 52));
        // The sound belongs to the list opening, so the dropdown is given an option to list before
        // it is clicked.
        dropdown.SetOptions(["One"]);
        player.Click(dropdown).WaitForSound(Sounds.DropdownOpen);
    }
}
