/*
 * Holds the base timings of the solitaire motions and scales them by the current speed. Callers
 * pass a speed, such as one of the four presets, to SetSpeedMultiplier and then read the
 * capitalised properties, which work out the scaled value on each read. A duration that was read
 * earlier does not follow a later change of speed.
 */
namespace Corvane.Client.Arcade;

/// <summary>The solitaire timings, in seconds at the current speed. Each "speed" of a motion is a duration.</summary>
public sealed class AnimationSettings
{
    /// <summary>
    /// These are speeds and not durations, so they are never scaled. None takes effect until it is
    /// passed to SetSpeedMultiplier; before that the speed is 1.
    /// </summary>
    public float defaultSpeed = 2, undoSpeed = 5, botSpeed = 20, autoCompleteSpeed = 40;

    // In seconds at speed 1.
    public float drawMoveDelay = 0, drawMoveSpeed = 0.8f;
    public float drawflipDelay = 0.4f, drawflipSpeed = 0.4f;
    public float basicMoveDelay = 0, basicMoveSpeed = 0.35f;
    public float basicFlipDelay = 0.15f, basicFlipSpeed = 0.15f;
    public float stockMoveDelay = 0, stockMoveSpeed = 0.35f;
    public float stockFlipDelay = 0.1f, stockFlipSpeed = 0.15f;
    public float shakeDelay = 0, shakeSpeed = 0.1f;

    float speedMultiplier = 1;

    public float DefaultSpeed => defaultSpeed;
    public float UndoSpeed => undoSpeed;
    public float BotSpeed => botSpeed;
    public float AutoCompleteSpeed => autoCompleteSpeed;

    /// <summary>The factor on every duration: the reciprocal of the speed that was set.</summary>
    public float SpeedMultiplier => 1 / speedMultiplier;

    public float DrawMoveDelay => drawMoveDelay * SpeedMultiplier;
    public float DrawMoveSpeed => drawMoveSpeed * SpeedMultiplier;
    public float DrawflipDelay => drawflipDelay * SpeedMultiplier;
    public float DrawflipSpeed => drawflipSpeed * SpeedMultiplier;
    public float BasicMoveDelay => basicMoveDelay * SpeedMultiplier;
    public float BasicMoveSpeed => basicMoveSpeed * SpeedMultiplier;
    public float BasicFlipDelay => basicFlipDelay * SpeedMultiplier;
    public float BasicFlipSpeed => basicFlipSpeed * SpeedMultiplier;
    public float StockMoveDelay => stockMoveDelay * SpeedMultiplier;
    public float StockMoveSpeed => stockMoveSpeed * SpeedMultiplier;
    public float StockFlipDelay => stockFlipDelay * SpeedMultiplier;
    public float StockFlipSpeed => stockFlipSpeed * SpeedMultiplier;
    public float ShakeDelay => shakeDelay * SpeedMultiplier;
    public float ShakeSpeed => shakeSpeed * SpeedMultiplier;

    public float MoveTime => BasicMoveDelay + BasicMoveSpeed;

    /// <summary>
    /// Adds the flip's delay and duration to the whole move: 0.35 + 0.15 + 0.15 = 0.65 seconds at
    /// speed 1, or 0.325 at speed 2.
    /// </summary>
    public float MoveAndFlipTime => MoveTime + BasicFlipDelay + BasicFlipSpeed;

    /// <summary>
    /// Expects a value above 0, as the durations are divided by it.
    /// </summary>
    public void SetSpeedMultiplier(float multiplier) => speedMultiplier = multiplier;
}
