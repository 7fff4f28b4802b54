using System.Diagnostics;

namespace Corvane.Harness;

/// <summary>
/// A disk of its own, small enough to fill: a tmpfs, which only root may mount (see <see cref="CanMount"/>). It is
/// unmounted when disposed.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    readonly TempFolder mountPoint = new();

    public SmallDisk(int megabytes = 4) => Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", mountPoint.Path);

    /// <summary>Whether one can be had here; a test that needs one is skipped elsewhere.</summary>
    public static bool CanMount => OperatingSystem.IsLinux() && Environment.UserName == "root";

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

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed with {process.ExitCode}.");
    }
}
