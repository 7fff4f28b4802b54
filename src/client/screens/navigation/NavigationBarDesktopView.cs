/*
 * Marks the current mode and reports picks. The button list is filled from outside before
 * Initialize copies it into two maps by mode, which SetSelectedGameMode reads to move the
 * highlight and recolour the buttons. A touch only calls onSelectGameMode; the marking changes
 * when SetSelectedGameMode is called.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The rail of a wide window: a button for each mode, and a highlight behind the current one.</summary>
public sealed class NavigationBarDesktopView : INavigationBarView
{
    public sealed record ModeButtonMapping(GameMode mode, Node rectTransform);

    public Node selectedBackImage = null!;
    public List<ModeButtonMapping> modeButtonMappingsList = [];

    readonly Dictionary<GameMode, Node> modeTransformMappings = [];
    readonly Dictionary<GameMode, Button> modeButtonMappings = [];

    public override void Initialize()
    {
        // Each node in the list must carry a Button; a mode listed twice keeps its last node.
        foreach (var (mode, rectTransform) in modeButtonMappingsList)
            (modeTransformMappings[mode], modeButtonMappings[mode]) = (rectTransform, rectTransform.Get<Button>()!);
    }

    public override void SetSelectedGameMode(GameMode mode)
    {
        if (!modeTransformMappings.TryGetValue(mode, out var selected))
            return;

        // Copying the local position works because the highlight and the buttons share one parent
        // and size.
        selectedBackImage.LocalPosition = selected.LocalPosition;
        foreach (var (other, button) in modeButtonMappings)
        {
            var ink = other == mode ? Palette.Gold : Palette.DimText;
            button.Node.Part("Icon").Tint(ink);
            button.Node.Part("Text").Tint(ink);
        }
    }

    public void ChangeGameMode(GameMode mode) => onSelectGameMode?.Invoke(mode);

    public void ChangeToPack() => ChangeGameMode(GameMode.pack);

    public void ChangeToExplorer() => ChangeGameMode(GameMode.explorer);

    public void ChangeToVault() => ChangeGameMode(GameMode.vault);

    public void ChangeToMarkets() => ChangeGameMode(GameMode.markets);

    public void ChangeToArcade() => ChangeGameMode(GameMode.arcade);
}
