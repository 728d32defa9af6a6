namespace Splashdown.Packager;

public enum TargetSystem { Linux, Windows, MacOS }

/// <summary>One of the platforms a package is made for, by .NET runtime identifier.</summary>
internal sealed record Target(string Rid, TargetSystem System)
{
    public static readonly string[] Supported = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    public static Target For(string rid) => rid switch
    {
        "linux-x64" => new(rid, TargetSystem.Linux),
        "win-x64" => new(rid, TargetSystem.Windows),
        "osx-arm64" or "osx-x64" => new(rid, TargetSystem.MacOS),
        _ => throw new PackagingException($"no package for '{rid}'; the packages are {string.Join(", ", Supported)}"),
    };

    /// <summary>Linux players expect a .tar.gz (it keeps the executable bits without a second thought); the others a .zip.</summary>
    public string ArchiveExtension => System == TargetSystem.Linux ? ".tar.gz" : ".zip";

    public string ExecutableName => System == TargetSystem.Windows ? "splashdown.exe" : "splashdown";
}
