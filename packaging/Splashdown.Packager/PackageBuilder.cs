/*
 * Turns a PackageJob into an archive and returns its full path. Build checks its input, empties a
 * staging folder, copies the game in the target system's layout, adds licences and the players'
 * text, then archives the result. The order matters: later steps write into the folder that
 * earlier ones made.
 */
using Splashdown.Packager.Layout;

namespace Splashdown.Packager;

/// <summary>Lays out one platform's folder from a `dotnet publish` output and archives it into the dist folder.</summary>
internal static class PackageBuilder
{
    public static string Build(PackageJob job)
    {
        // Checked first, because the version becomes part of the paths below.
        if (!PackageJob.IsPlainVersion(job.Version))
            throw new PackagingException($"'{job.Version}' is not a version like 1.2.3 or 1.2.3-beta.1");
        if (!File.Exists(Path.Combine(job.PublishDir, job.Target.ExecutableName)))
            throw new PackagingException($"{job.PublishDir} holds no published {job.Target.ExecutableName}");

        string staging = Path.Combine(job.DistDir, ".work", job.Target.Rid);
        // Leftovers of an earlier run must go, since the copies below refuse to overwrite and
        // stale files would be archived.
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        string folder = Path.Combine(staging, job.FolderName);
        Directory.CreateDirectory(folder);

        // The sizes the game sets on its window (WindowIcon), beside its other assets; on macOS the
        // bundle's icon serves instead.
        if (job.Target.System != TargetSystem.MacOS)
        {
            // The icons go into the publish folder itself, before it is copied, so the copy
            // carries them; overwriting lets a second run reuse that folder.
            string windowIcons = Path.Combine(job.PublishDir, "assets", "icons");
            Directory.CreateDirectory(windowIcons);
            foreach (int size in new[] { 16, 32, 48, 64, 128 })
                File.Copy(Path.Combine(job.IconsDir, $"splashdown-{size}.png"), Path.Combine(windowIcons, $"splashdown-{size}.png"), overwrite: true);
        }

        // Stays empty except on macOS, where the bundle's binaries decide it.
        string minimumMacOS = "";
        switch (job.Target.System)
        {
            case TargetSystem.MacOS:
                minimumMacOS = MacBundle.Write(job.PublishDir, job.IconsDir, job.Version, folder);
                break;
            case TargetSystem.Linux:
                FolderCopy.Copy(job.PublishDir, folder);
                LinuxDesktop.Write(job.IconsDir, folder);
                break;
            default:
                FolderCopy.Copy(job.PublishDir, folder);
                break;
        }
        Licences.Write(job.PublishDir, job.NuGetPackagesDir, job.Target.Rid, Path.Combine(folder, "LICENCES"));
        File.WriteAllText(Path.Combine(folder, "PLAYING.txt"), PlayersText.For(job.Target.System, job.Version, minimumMacOS));

        string archive = Path.GetFullPath(Path.Combine(job.DistDir, job.FolderName + job.Target.ArchiveExtension));
        Archives.Write(folder, archive);
        return archive;
    }
}
