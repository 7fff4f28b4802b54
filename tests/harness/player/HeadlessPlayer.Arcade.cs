namespace Corvane.Harness;

public partial class HeadlessPlayer
{
    /// <summary>Goes from any main screen through the arcade's menu into a game's scene.</summary>
    public HeadlessPlayer OpenArcade(GameConstants.ArcadeGameType game) =>
        ClickNamed("nav-arcade").ClickNamed(game.ToString()).WaitUntil(() => Scenes.Current != MainScene);
}
