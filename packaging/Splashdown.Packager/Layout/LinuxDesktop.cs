/*
 * Adds the desktop files to a Linux package folder, taking the PNGs that IconSet.WriteAll has
 * already written to the icons folder.
 */
using Splashdown.Packager.Icons;

namespace Splashdown.Packager.Layout;

/// <summary>The desktop entry, the icons in the freedesktop theme's layout, and the script that installs both.</summary>
internal static class LinuxDesktop
{
    public static void Write(string iconsDir, string folder)
    {
        PackageFiles.CopyTo("linux/splashdown.desktop", Path.Combine(folder, "splashdown.desktop"));
        PackageFiles.CopyTo("linux/install-desktop-entry.sh", Path.Combine(folder, "install-desktop-entry.sh"), executable: true);
        // Size 48 becomes icons/hicolor/48x48/apps/splashdown.png: the file name is the same for
        // each size, and the folder tells them apart.
        foreach (int size in IconSet.Sizes)
        {
            string dir = Path.Combine(folder, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(dir);
            File.Copy(Path.Combine(iconsDir, $"splashdown-{size}.png"), Path.Combine(dir, "splashdown.png"));
        }
        File.Copy(Path.Combine(iconsDir, "splashdown-256.png"), Path.Combine(folder, "splashdown.png"));
    }
}
