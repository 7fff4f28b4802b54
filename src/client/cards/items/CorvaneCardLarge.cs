namespace Corvane.Client.Cards;

/// <summary>The item card of dialogs, with the large picture and the wipe that reveals a foil.</summary>
public sealed class CorvaneCardLarge : CorvaneCard
{
    const float FoilSeconds = 1;

    public Image animatedFrontSprite = null!;
    public Image frontSpriteMask = null!;
    public Image decalMask = null!;

    Tween? wipe;

    public CorvaneCardLarge() => isTouchable = false;

    public override void Clear()
    {
        base.Clear();
        wipe?.Cancel();
        animatedFrontSprite.Texture = null;
        Cover(0);
    }

    public override void LoadIcon()
    {
        if (item is null)
            return;

        if (!kind.Published)
            MakeSpriteRequest(UnknownPicture, cardIcon);
        LoadLargeIcon();
    }

    /// <summary>Lays the plain front over the foil, and hides the decal.</summary>
    public void PrepareFoilEffect()
    {
        MakeSpriteRequest("card_" + FamilyName, animatedFrontSprite);
        Cover(1);
    }

    public void AnimateFoilEffect()
    {
        wipe?.Cancel();
        wipe = Tween.Value(Node, 1, 0, FoilSeconds, Cover).Eased(Ease.InCircular);
    }

    protected override void OnDestroyed() => Tween.CancelAll(Node);

    void Cover(float share) => (frontSpriteMask.FillAmount, decalMask.FillAmount) = (share, 1 - share);
}
