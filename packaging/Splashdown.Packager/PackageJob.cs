using System.Text.RegularExpressions;

namespace Splashdown.Packager;

/// <summary>What one package is made from and where it goes.</summary>
internal sealed partial record PackageJob(Target Target, string Version, string PublishDir, string IconsDir, string DistDir, string NuGetPackagesDir)
{
    public string FolderName => $"splashdown-{Version}-{Target.Rid}";

    /// <summary>A version goes into file names, an Info.plist and the players' text, so it is held to plain characters.</summary>
    public static bool IsPlainVersion(string version) => PlainVersion().IsMatch(version);

    [GeneratedRegex(@"^[0-9]+(\.[0-9]+){1,3}(-[0-9A-Za-z.]+)?$")]
    private static partial Regex PlainVersion();
}
