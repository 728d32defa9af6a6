namespace Splashdown.Packager.Layout;

/// <summary>Splashdown.app: the published game in Contents/MacOS, its Info.plist and its icon.</summary>
internal static class MacBundle
{
    public const string Name = "Splashdown.app";

    /// <summary>Builds the bundle in <paramref name="folder"/> and returns the oldest macOS it runs on.</summary>
    public static string Write(string publishDir, string iconsDir, string version, string folder)
    {
        string contents = Path.Combine(folder, Name, "Contents");
        string macos = Path.Combine(contents, "MacOS");
        FolderCopy.Copy(publishDir, macos);
        string minimum = MachOMinimumVersion.ForFolder(macos);

        string resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        File.Copy(Path.Combine(iconsDir, "splashdown.icns"), Path.Combine(resources, "splashdown.icns"));
        File.WriteAllText(Path.Combine(contents, "Info.plist"),
            PackageFiles.Text("macos/Info.plist").Replace("{{VERSION}}", version).Replace("{{MACOS}}", minimum));
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        return minimum;
    }
}
