/*
 * Reads files embedded in the packager's assembly, as text or copied to disk; both ways go through
 * Open, which throws PackagingException for a name that was not embedded.
 */
using System.Reflection;

namespace Splashdown.Packager.Layout;

/// <summary>The texts and templates under packaging/files, built into this tool.</summary>
internal static class PackageFiles
{
    public static string Text(string name)
    {
        using var reader = new StreamReader(Open(name));
        return reader.ReadToEnd();
    }

    public static void CopyTo(string name, string path, bool executable = false)
    {
        using (var source = Open(name))
        using (var target = File.Create(path))
            source.CopyTo(target);
        // A newly created file has no execute bits, so they are added to its mode: rw-r--r--
        // becomes rwxr-xr-x.
        if (executable && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
    }

    private static Stream Open(string name) =>
        Assembly.GetExecutingAssembly().GetManifestResourceStream("files/" + name.Replace('\\', '/'))
        ?? throw new PackagingException($"the packager was built without packaging/files/{name}");
}
