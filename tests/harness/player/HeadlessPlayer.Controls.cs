namespace Corvane.Harness;

// Dropdowns and sounds.
public partial class HeadlessPlayer
{
    /// <summary>Opens the dropdown's list and clicks the option.</summary>
    public HeadlessPlayer Choose(Dropdown dropdown, string option) =>
        Click(dropdown).WaitForDialog(out MobileListDialogView list).Click(option, list.Node);

    public HeadlessPlayer WaitForSound(string sound) => WaitUntil(
        () => AudioPlayer.Instance.Node.GetAllInChildren<AudioSource>()
            .Exists(source => source.IsPlaying && source.Clip == AudioManager.GetClip(sound)),
        what: $"the sound \"{sound}\"");
}
