/*
 * Fades the listed images toward the tint of the button's state, in a routine started at each
 * state change. Selected and Disabled fade to white in place of their own tints.
 */
namespace Corvane.Client.UI;

/// <summary>A button whose tints apply to several images at once.</summary>
public sealed class ColorTintedMultipleSpritesButton : Button
{
    public List<Image> sprites = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        Transition = SelectableTransition.ColorTint;
    }

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        if (state is SelectionState.Normal or SelectionState.Pressed)
            StopAllRoutines();
        StartRoutine(Fade(state is SelectionState.Selected or SelectionState.Disabled ? Color.White : Colors.For(state)));
    }

    IEnumerator<Wait> Fade(Color target)
    {
        for (float elapsed = 0; elapsed <= Colors.FadeDuration; elapsed += Time.Delta)
        {
            foreach (var sprite in sprites)
                sprite.Color = Color.Lerp(sprite.Color, target, Math.Min(elapsed, 1));
            yield return Wait.NextFrame;
        }

        // The elapsed seconds are the weight of each step, so a short fade may stop before the
        // target; this sets it exactly.
        sprites.ForEach(sprite => sprite.Color = target);
    }
}
