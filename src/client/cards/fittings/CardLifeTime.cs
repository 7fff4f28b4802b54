namespace Corvane.Client.Cards;

/// <summary>The bar that shrinks as an offer runs out.</summary>
public sealed class CardLifeTime : CardTimer
{
    public Node baseObject = null!;
    public Node fillBar = null!;

    float? maxWidth;

    public void SetActive(bool active) => baseObject.SetActive(active);

    // Whole units only: a market full of offers would otherwise be drawn anew on every frame.
    protected override void TimerUpdate(float timeTotal, float timeLeft) =>
        fillBar.Width = MathF.Round((maxWidth ??= fillBar.Width) * Share(timeLeft, timeTotal));
}
