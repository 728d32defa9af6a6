using System.Diagnostics;

namespace Splashdown.Tests.Store;

/// <summary>
/// A tiny tmpfs of its own, to make a full disk or a read-only file system for real. Needs root
/// on Linux; <see cref="ScratchMountFactAttribute"/> skips the test elsewhere.
/// </summary>
public sealed class ScratchMount : IDisposable
{
    private static readonly Lazy<bool> s_available = new(Probe);

    public ScratchMount(int kibibytes = 256)
    {
        Dir = Path.Combine(Path.GetTempPath(), "splashdown-mount-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", Dir))
            throw new InvalidOperationException("could not mount a tmpfs at " + Dir);
    }

    public static bool Available => s_available.Value;

    public string Dir { get; }

    public string DbPath => Path.Combine(Dir, "prefs.db");

    private string FillerPath => Path.Combine(Dir, "filler");

    /// <summary>Writes a file until the file system has no byte left.</summary>
    public void Fill()
    {
        var block = new byte[512];
        try
        {
            using var filler = new FileStream(FillerPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // full to the brim
        }
    }

    public void Unfill() => File.Delete(FillerPath);

    public void MakeReadOnly() => Remount("ro");

    public void MakeWritable() => Remount("rw");

    private void Remount(string mode)
    {
        if (!Run("mount", "-o", "remount," + mode, Dir))
            throw new InvalidOperationException($"could not remount {Dir} {mode}");
    }

    public void Dispose()
    {
        // A file still open on it (a failed test's) keeps it busy: then it is let go lazily, so no
        // mount outlives the test run.
        if (!Run("umount", Dir)) Run("umount", "-l", Dir);
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return false;
        try
        {
            using var probe = new ScratchMount(64);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static bool Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
