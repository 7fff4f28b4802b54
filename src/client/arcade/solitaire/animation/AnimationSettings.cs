namespace Corvane.Client.Arcade;

/// <summary>The solitaire timings, in seconds at the current speed. Each "speed" of a motion is a duration.</summary>
public sealed class AnimationSettings
{
    float speedMultiplier = 1;

    public float DefaultSpeed => 2;
    public float UndoSpeed => 5;
    public float BotSpeed => 20;
    public float AutoCompleteSpeed => 40;

    /// <summary>The factor on every duration: the reciprocal of the speed that was set.</summary>
    public float SpeedMultiplier => 1 / speedMultiplier;

    public float DrawMoveDelay => 0;
    public float DrawMoveSpeed => 0.8f * SpeedMultiplier;
    public float DrawflipDelay => 0.4f * SpeedMultiplier;
    public float DrawflipSpeed => 0.4f * SpeedMultiplier;
    public float BasicMoveDelay => 0;
    public float BasicMoveSpeed => 0.35f * SpeedMultiplier;
    public float BasicFlipDelay => 0.15f * SpeedMultiplier;
    public float BasicFlipSpeed => 0.15f * SpeedMultiplier;
    public float StockMoveDelay => 0;
    public float StockMoveSpeed => 0.35f * SpeedMultiplier;
    public float StockFlipDelay => 0.1f * SpeedMultiplier;
    public float StockFlipSpeed => 0.15f * SpeedMultiplier;
    public float ShakeSpeed => 0.1f * SpeedMultiplier;
    public float ShakeDelay => 0;

    public float MoveTime => BasicMoveDelay + BasicMoveSpeed;

    public float MoveAndFlipTime => MoveTime + BasicFlipDelay + BasicFlipSpeed;

    public void SetSpeedMultiplier(float multiplier) => speedMultiplier = multiplier;
}
