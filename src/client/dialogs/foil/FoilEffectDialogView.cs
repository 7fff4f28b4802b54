/*
 * Runs the foil animation in a fixed order. Show makes the title transparent,
 * PrepToAnimateFoilCard readies the card, and AnimateFoilCard, called by the template's cue,
 * starts the foil effect and the gathering together. Once the wipe time is over, the burst, the
 * sound and the title's fade begin at the same moment.
 */
namespace Corvane.Client.Dialogs;

public sealed class FoilEffectDialogView : DialogView
{
    const float WipeSeconds = 1;
    const float FadeSeconds = 0.5f;

    public CorvaneCardLarge mainCard = null!;
    public Label mainText = null!;
    public Celebration celebration = null!;
    public SFXComponent revealSFX = new() { sound = Sounds.GainBling };

    public override void Show()
    {
        mainText.Text = UIText.Of("card-foiled");
        SetTextColor(Color.White.WithAlpha(0));
    }

    public void PrepToAnimateFoilCard(ProtoCard protoCard)
    {
        mainCard.Initialize(protoCard);
        mainCard.PrepareFoilEffect();
    }

    public void AnimateFoilCard()
    {
        mainCard.AnimateFoilEffect();
        celebration.Gather(Color.White, WipeSeconds);
        Tween.DelayedCall(Node, WipeSeconds, () =>
        {
            celebration.Burst(Palette.Gold);
            revealSFX.PlaySound();
            TweenText();
        });
    }

    /// <summary>
    /// Starts from the same transparent white that Show has set, so the title does not jump.
    /// </summary>
    public void TweenText() => Tween.Value(Node, Color.White.WithAlpha(0), Color.White, FadeSeconds, SetTextColor);

    public void SetTextColor(Color color) => mainText.Color = color;

    /// <summary>
    /// Drops a pending burst or a running fade, which would otherwise act on a node that the
    /// controller destroys next.
    /// </summary>
    public override void Close() => Tween.CancelAll(Node);
}
