/*
 * Builds a folded set of tools with an opener button in the lower left corner, and handles their
 * clicks. Build creates the component before the nodes, because the buttons take its methods as
 * handlers and the field helpers fill its members through out parameters. The toggle and the deck
 * input land in the controller and the manager, which read them for themselves. The saved-game
 * editor works on the stored preference under the controller's key.
 */
namespace Corvane.Client.Arcade;

/// <summary>Controls for developers. They change real awards, so the scene has them in developer mode only.</summary>
sealed class SolitaireDevPanel(SolitaireController controller, SolitaireMinigameManager manager) : Component
{
    Node saveDataEditorPanel = null!;
    TextInput saveDataInputField = null!;

    /// <summary>
    /// Read anew at each use, so the editor and the clipboard show what is stored at that moment.
    /// </summary>
    string SavedGame => Preferences.GetString(controller.SavedGameKey);

    public static Node Build(SolitaireController controller, SolitaireMinigameManager manager)
    {
        var dev = new SolitaireDevPanel(controller, manager);
        var tools = Panels.Of(
            Fields.Toggle(out controller.greatWinToggle, Phrase.Raw("Every win is great")),
            Fields.Text(out manager.specificDeckInput, Phrase.Raw("52 cards, bottom first: AC,10H,...")),
            Buttons.Plain(Phrase.Raw("Deal this hand")).OnClick(dev.DealHand),
            Buttons.Plain(Phrase.Raw("Copy game state")).OnClick(dev.CopyGameState),
            Buttons.Plain(Phrase.Raw("Edit saved game")).OnClick(dev.ShowSaveDataEditor),
            Column.Of(
                    Fields.Multiline(out dev.saveDataInputField),
                    Buttons.Plain(Phrase.Raw("Store")).OnClick(dev.ModifySaveGame))
                .Hidden().Bind(out dev.saveDataEditorPanel)).Solid().Width(360).Hidden();
        // The opener stands outside the tools it hides, so it stays in reach to bring them back.
        var opener = Buttons.Plain(Phrase.Raw("Dev"), Glyph.Wrench).OnClick(() => tools.SetActive(!tools.ActiveSelf));
        return Column.Of(tools, opener.AlignSelf(Alignment.LowerLeft)).Named("Dev").With(dev).Pin(Alignment.LowerLeft, 12, 148);
    }

    // Without a bet the table is hidden and there is no game to replace.
    void DealHand()
    {
        if (manager.IsGameInitialized)
            manager.NewHandFromInputField();
    }

    /// <summary>
    /// Each press loads the stored text again, replacing edits that were not stored.
    /// </summary>
    void ShowSaveDataEditor()
    {
        saveDataEditorPanel.SetActive(true);
        saveDataInputField.Text = SavedGame;
    }

    void ModifySaveGame()
    {
        // Writes the preference only; nothing here reloads the game on the table.
        Preferences.SetString(controller.SavedGameKey, saveDataInputField.Text);
        Log.Info("save data set as: " + saveDataInputField.Text);
    }

    void CopyGameState() => App.Current.Platform.Clipboard.Text =
        $"STARTING HAND: {manager.GetStartingDeck()}, HISTORY: {manager.DebugHistory()}, FACEUP: {manager.DebugFaceCards()}"
        + $", VALID: {manager.DebugValidLocations()}, SAVED GAME: {SavedGame}";
}
