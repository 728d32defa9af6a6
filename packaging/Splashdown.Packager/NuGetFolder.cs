namespace Splashdown.Packager;

/// <summary>Where restored packages live, for the licence files some of them carry.</summary>
internal static class NuGetFolder
{
    public static string Default()
    {
        string? set = Environment.GetEnvironmentVariable("NUGET_PACKAGES");
        if (!string.IsNullOrEmpty(set)) return set;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
    }
}
