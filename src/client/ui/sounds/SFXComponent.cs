using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>A sound that a template chooses and its view plays.</summary>
public class SFXComponent : Component
{
    public string? sound;
    public float volume = 1;

    public void PlaySound()
    {
        if (string.IsNullOrEmpty(sound))
            LogManager.LogError(LogChannel.System, $"Sound on object {Node.Name} is not cofigured!");
        else
            AudioPlayer.PlaySound(sound, volume);
    }

    /// <summary>The sound plays even if this component is gone by then.</summary>
    public void PlaySoundDelayed(float delay)
    {
        if (string.IsNullOrEmpty(sound))
            LogManager.LogError(LogChannel.System, $"Sound on object {Node.Name} is not configured!");
        else
            AudioPlayer.PlaySoundDelayed(sound, delay, volume);
    }
}
