/*
 * Plays a reel in place of a flip: InitReel supplies the cards, and DelayFlip leads to Spin, which
 * deals out the junk and starts Run. Run moves the reel up, down and up again, testing card
 * positions each frame, then announces the flip.
 */
namespace Corvane.Client.Cards;

/// <summary>A card whose face is a slot reel: it runs past some junk cards and settles on the prize.</summary>
public sealed class SpinningReelCard : BaseCard
{
    public const float cardOffset = 24.5f;

    public List<ProtoCard> junkCards = [];
    public Node actualCard = null!;
    public Node reelObject = null!;
    public Node displayPosition = null!;
    public CorvaneCard[] junkCardObjs = [];
    public ProtoCard targetCard = null!;
    public int speed = 240;

    bool moveReel = true;

    float DisplayY => displayPosition.Position.Y;

    public void InitReel(List<ProtoCard> junk, ProtoCard target)
    {
        (junkCards, targetCard) = (junk, target);
        ShowTarget();
    }

    public override void DelayFlip(float delay) => FlipAfter(delay, Spin);

    public void Spin()
    {
        junkCards.Shuffle();
        // Zip stops at the shorter list, so surplus junk cards are left out.
        foreach (var (card, junk) in junkCardObjs.Zip(junkCards))
            card.Initialize(junk);
        StartRoutine(Run());
    }

    IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(0.5f);
        while (junkCardObjs[0].Node.Position.Y < DisplayY)
            yield return Move(1);
        yield return Wait.Seconds(0.15f);

        while (moveReel)
        {
            yield return Move(-1);
            // With an offset of 24.5, the way down ends once the last junk card is at most 49
            // above the display position.
            moveReel = junkCardObjs[^1].Node.Position.Y > DisplayY + 2 * cardOffset;
        }

        while (actualCard.Position.Y <= DisplayY + cardOffset)
            yield return Move(1);
        // The last step can overshoot by a frame's travel, 4 units at 60 frames a second and speed
        // 240.
        actualCard.Position = actualCard.Position with { Y = DisplayY + cardOffset };
        ShowTarget();
        EventManager.DispatchEvent(GameEvents.CARD_FLIPPED);
    }

    Wait Move(int direction)
    {
        reelObject.Position += new Vector3(0, direction * speed * Time.Delta, 0);
        return Wait.NextFrame;
    }

    void ShowTarget() => actualCard.Get<CorvaneCard>()!.Initialize(targetCard);
}
