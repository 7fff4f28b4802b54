/*
 * Looks up records and clips in AudioManager and plays each through a ClipPlayer whose source sits
 * on this component's node. Sounds are kept in a list, which OnFrame clears of finished ones;
 * music has a field of its own, so stopping sounds leaves it playing. Volumes from 0 to 1 are
 * converted to mixer levels on the way in and back on the way out. The player option for sound
 * works separately, through the listener level.
 */
using System.Globalization;

namespace Corvane.Client.Core;

/// <summary>Plays sounds and one music track by key, and sets the mixer's levels. It outlives scene loads.</summary>
public sealed class AudioPlayer : SingleComponent<AudioPlayer>
{
    const string MasterVolume = "MasterVolume";
    const string SoundsVolume = "SoundsVolume";
    const string MusicVolume = "MusicVolume";
    const float SilentLevel = -80;

    sealed record ActivePlayer(string clipKey, ClipPlayer player);

    readonly List<ActivePlayer> playingSounds = [];
    ClipPlayer? playingMusic;

    public static AudioPlayer Instance => CurrentOrNew(() => new());

    static AudioMixer mixer => AudioMixer.Current;

    static AudioMixerGroup soundGroup => mixer.Sounds;

    static AudioMixerGroup musicGroup => mixer.Music;

    /// <summary>Plays nothing when the key or its clip is unknown.</summary>
    public static void PlaySound(string key, float volume = 1)
    {
        if (AudioManager.GetAudioFile(key) is not { } file || AudioManager.GetClip(key) is not { } clip)
            return;
        // Reached only once record and clip are found, so a play that fails does not silence the
        // instances already running.
        if (file.unique)
            StopSound(key);
        Instance.playingSounds.Add(new(key, Play(soundGroup, clip, file.volume * volume, file.loop)));
    }

    /// <summary>
    /// The key is looked up after the delay, not now. Until then the sound is not in playingSounds,
    /// so StopSound does not cancel it.
    /// </summary>
    public static void PlaySoundDelayed(string key, float delay, float volume = 1) =>
        Instance.StartRoutine(PlayAfter(key, delay, volume));

    public static void StopSound(string key) => Instance.EndSounds(sound => sound.clipKey == key);

    public static void StopAllSounds() => Instance.EndSounds(_ => true);

    public static void PlayMusic(string key)
    {
        // Comes before the lookup, so an unknown key still ends the current track.
        StopMusic();
        // Music loops at level 1 here, whatever volume and loop its record holds.
        if (AudioManager.GetClip(key) is { } clip)
            Instance.playingMusic = Play(musicGroup, clip, 1, loop: true);
    }

    public static void StopMusic()
    {
        Instance.playingMusic?.End();
        Instance.playingMusic = null;
    }

    public static void SetVolume(float volume) => SetLevel(MasterVolume, volume);

    public static void SetSoundsVolume(float volume) => SetLevel(SoundsVolume, volume);

    public static void SetMusicVolume(float volume) => SetLevel(MusicVolume, volume);

    public static float GetVolume() => GetLevel(MasterVolume);

    public static float GetSoundsVolume() => GetLevel(SoundsVolume);

    public static float GetMusicVolume() => GetLevel(MusicVolume);

    /// <summary>From 0..1 to the mixer's level. The natural logarithm makes the curve steeper than true decibels.</summary>
    public static float NormalizedToRealVolume(float volume) => volume <= 0 ? SilentLevel : 20 * MathF.Log(volume);

    /// <summary>
    /// The inverse of NormalizedToRealVolume: 0.5 is stored as about -13.86, and exp(-13.86 / 20)
    /// gives 0.5 again.
    /// </summary>
    public static float RealToNormalizedVolume(float level) => MathF.Exp(level / 20);

    protected override void OnBecameInstance()
    {
        Node.KeepAcrossScenes();
        EventManager.AddEventListener(GameEvents.PLAYER_OPTIONS_UPDATED, OnUserOptionsUpdated);
        AddCommand("volume", "Sets the master volume.", MasterVolume, "Master Volume: {0}");
        AddCommand("sounds_volume", "Sets the sound effects volume.", SoundsVolume, "Sounds Volume: {0}");
        AddCommand("music_volume", "Sets the music volume.", MusicVolume, "Music Volume: {0}");
    }

    protected override void OnDestroyed() =>
        EventManager.RemoveEventListener(GameEvents.PLAYER_OPTIONS_UPDATED, OnUserOptionsUpdated);

    /// <summary>
    /// Takes finished sounds off the list and removes their sources, which would otherwise pile up
    /// on the node.
    /// </summary>
    protected override void OnFrame() => EndSounds(sound => !sound.player.IsPlaying);

    static ClipPlayer Play(AudioMixerGroup group, AudioClip clip, float volume, bool loop)
    {
        var player = new ClipPlayer(Instance.Node, group, clip, volume, loop);
        player.Play();
        return player;
    }

    static IEnumerator<Wait> PlayAfter(string key, float delay, float volume)
    {
        yield return Wait.Seconds(delay);
        PlaySound(key, volume);
    }

    static void SetLevel(string parameter, float volume) => mixer.SetParameter(parameter, NormalizedToRealVolume(volume));

    static float GetLevel(string parameter) => RealToNormalizedVolume(mixer.GetParameter(parameter));

    /// <summary>
    /// Without an argument the command just reports the level. With one it clamps first, so "3"
    /// sets 1. NaN is refused because Math.Clamp would let it through. After unreadable text the
    /// unchanged level is still reported.
    /// </summary>
    static void AddCommand(string name, string description, string parameter, string report) =>
        Commands.Register(name, description, "", arguments =>
        {
            if (arguments is [var text, ..])
            {
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && !float.IsNaN(v))
                    SetLevel(parameter, Math.Clamp(v, 0, 1));
                else
                    LogManager.LogWarning(GameConstants.LogChannel.System, $"\"{text}\" is not a number.");
            }
            LogManager.Log(GameConstants.LogChannel.System, string.Format(report, GetLevel(parameter)));
        });

    void EndSounds(Predicate<ActivePlayer> shouldEnd)
    {
        // Searches from the start after each removal, so the list is never changed while it is
        // being enumerated. Removing the match is what lets the loop end.
        while (playingSounds.Find(shouldEnd) is { } sound)
        {
            playingSounds.Remove(sound);
            sound.player.End();
        }
    }

    /// <summary>
    /// Switches the listener and leaves the mixer's volume parameters alone, so the chosen levels
    /// are still there when sound is turned on again.
    /// </summary>
    void OnUserOptionsUpdated(object? payload) => mixer.ListenerLevel = Player.Instance.UseSound ? 1 : 0;
}
