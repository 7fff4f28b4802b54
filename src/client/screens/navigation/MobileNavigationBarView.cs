using System.Collections.Immutable;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The navigation of a narrow window: one button that shows the current mode and opens the list of them.</summary>
public sealed class MobileNavigationBarView : INavigationBarView
{
    public static readonly ImmutableArray<GameMode> MODE_LIST =
        [GameMode.pack, GameMode.vault, GameMode.markets, GameMode.explorer, GameMode.arcade];

    public ModeSelectionListComponent listComponent = null!;
    public Image mainImage = null!;

    /// <summary>One for each entry of <see cref="MODE_LIST"/>.</summary>
    public Texture[] selectedSprites = [];

    public override void Initialize()
    {
        SetSelectedGameMode(GameMode.pack);
        listComponent.onTouchMode = OnDropdownItemSelected;
    }

    public override void SetSelectedGameMode(GameMode mode)
    {
        if (MODE_LIST.IndexOf(mode) is >= 0 and var index)
            mainImage.Texture = selectedSprites[index];
    }

    public void OnTouchMainButton() => listComponent.Show();

    public void OnDropdownItemSelected(GameMode mode) => onSelectGameMode?.Invoke(mode);
}
