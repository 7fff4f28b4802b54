using System.Diagnostics;

namespace Corvane.Harness;

/// <summary>
/// A disk of its own, small enough to fill: a tmpfs, which root may mount, and so may anyone in a user namespace of their
/// own (see <see cref="CanMount"/>). It is unmounted when disposed.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    /// <summary>The trait of the tests that need one, so that they can be run apart where only a namespace allows it.</summary>
    public const string Trait = "Needs", Needed = "SmallDisk";

    static readonly Lazy<string?> whyNot = new(Probe);

    readonly TempFolder mountPoint = new();

    public SmallDisk(int megabytes = 4) => Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", mountPoint.Path);

    /// <summary>Whether one can be had here, found by mounting one; a test that needs one is skipped elsewhere.</summary>
    public static bool CanMount => whyNot.Value is null;

    /// <summary>Why none can be had here, for the skip.</summary>
    public static string WhyNot => whyNot.Value ?? "";

    public string Path => mountPoint.Path;

    public string this[string name] => mountPoint[name];

    /// <summary>Takes up all the room that is left, as other programs might.</summary>
    public void Fill()
    {
        using var filler = File.OpenWrite(this["filler"]);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(this["filler"]);

    public void Dispose()
    {
        // Lazily, so that a test that failed with a file still open leaves no disk behind.
        Run("umount", "--lazy", mountPoint.Path);
        mountPoint.Dispose();
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "Only Linux mounts a disk of memory.";
        try
        {
            new SmallDisk(1).Dispose();
            return null;
        }
        catch (InvalidOperationException refused)
        {
            return $"No disk of its own can be mounted here: {refused.Message} Run as root, or in a user namespace "
                + "(unshare --user --map-root-user --mount), as .ci/run does.";
        }
    }

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        string said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed with {process.ExitCode}: {said.Trim()}");
    }
}
