/*
 * Builds the stage with the celebration, card, title and button, and adds a cue that sets off the
 * animation. The card stays plain for 0.5 seconds, the wipe takes 1 and the title fades in over
 * 0.5, so everything is on screen about 2 seconds after the cue starts.
 */
namespace Corvane.Client.Dialogs;

static class FoilEffectDialogTemplate
{
    const float PlainSeconds = 0.5f;

    [Template(FoilEffectDialogController.Template)]
    static Node Build()
    {
        var view = new FoilEffectDialogView();
        var stand = new Node("Stand").Size(540, 720).Holding(
            Celebration.Build(out view.celebration, 1040),
            CardTemplates.Large(out view.mainCard).Pin(Alignment.MiddleCenter),
            Texts.Title(out view.mainText).Centered().Size(540, 104).Pin(Alignment.UpperCenter),
            Buttons.Primary("ok").MinWidth(200).Closes().OnClick(view.OnClosePressed).Pin(Alignment.LowerCenter, y: 28));
        // The view creates the sound component itself, but it joins the tree only here;
        // AnimateFoilCard plays it later.
        return PrizeStage.Of(view, stand, 1).With(view.revealSFX).With(new Cue(view));
    }

    /// <summary>Lets the player see the plain card for a moment before it turns.</summary>
    sealed class Cue(FoilEffectDialogView view) : Component
    {
        protected override void OnStarted() => Tween.DelayedCall(Node, PlainSeconds, view.AnimateFoilCard);
    }
}
