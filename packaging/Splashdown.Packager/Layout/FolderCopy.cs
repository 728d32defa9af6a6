/*
 * Recreates a folder tree elsewhere, directories first so that each file's parent exists before
 * the file is copied.
 */
namespace Splashdown.Packager.Layout;

internal static class FolderCopy
{
    /// <summary>Copies a folder's tree, keeping each file's permissions (the executable bits above all).</summary>
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            // This throws if the target exists, so the destination must not already hold these
            // files; PackageBuilder passes a freshly made folder.
            File.Copy(file, target);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(target, File.GetUnixFileMode(file));
        }
    }
}
