namespace Corvane.Client.Cards;

/// <summary>A prize card whose payout is a text that rises from it and fades.</summary>
public abstract class PayoutCard : BaseCard
{
    const float TopHeight = 100;

    Vector3? home;

    protected abstract Label FloatingText { get; }

    public override void PayoutEffect() => StartRoutine(Rise(home ??= FloatingText.Node.LocalPosition));

    // Going back to the pool ends the routine wherever it is.
    protected override void OnDeactivated() => PutBack();

    IEnumerator<Wait> Rise(Vector3 start)
    {
        for (var timer = 0f; timer < 1;)
        {
            timer = Math.Min(timer + Time.Delta, 1);
            Place(Vector3.Lerp(start, start with { Y = TopHeight }, timer), alpha: 1 - timer);
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(1);
        PutBack();
    }

    void PutBack()
    {
        if (home is { } position)
            Place(position, alpha: 0);
    }

    void Place(Vector3 position, float alpha) => (FloatingText.Node.LocalPosition, FloatingText.Node.Alpha) = (position, alpha);
}
