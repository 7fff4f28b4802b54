/*
 * Ties one menu entry to one game: InitListItem picks its logo or, failing that, its name, and a
 * click dispatches the stored game as ARCADE_GAME_CHANGED.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>One entry of the arcade's menu. It needs a button on its own node.</summary>
public sealed class ArcadeGameListItem : Component
{
    public Label listName = null!;
    public Image image = null!;
    public ArcadeGameType gameToLoad;

    /// <summary>
    /// Call it once, after the node has its button, since another call would subscribe the click
    /// again.
    /// </summary>
    public void InitListItem(ArcadeGameType gameType)
    {
        gameToLoad = gameType;
        image.Texture = PackagedResources.Load<Texture>(ArcadePictures.LogoPath(gameType));
        if (image.Texture is null)
        {
            image.Node.SetActive(false);
            listName.Text = gameType.ToString();
            listName.Node.SetActive(true);
        }

        Node.Get<Button>()!.Clicked += HandleClick;
    }

    public void HandleClick() => EventManager.DispatchEvent(GameEvents.ARCADE_GAME_CHANGED, gameToLoad);
}
