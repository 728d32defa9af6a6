namespace Splashdown.Desktop.Cli;

/// <summary>The desktop systems whose own place for an application's files we follow.</summary>
public enum HostSystem { Linux, Windows, MacOS }

/// <summary>
/// Where saves and the log live: `--data-dir` if given, else where the player's system keeps such
/// files: Linux the XDG data folder (else ~/.local/share), Windows %APPDATA%, macOS
/// ~/Library/Application Support. This is the one place that decides it.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "splashdown";
    /// <summary>Windows and macOS show folder names to the player, so there it is capitalised.</summary>
    public const string DisplayFolderName = "Splashdown";

    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;

    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable, Current);

    public static string Resolve(string? overrideDir, Func<string, string?> environment) =>
        Resolve(overrideDir, environment, HostSystem.Linux);

    public static string Resolve(string? overrideDir, Func<string, string?> environment, HostSystem system)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        return system switch
        {
            HostSystem.Windows => WindowsFolder(environment),
            HostSystem.MacOS => Join('/', Home(environment, '/'), "Library", "Application Support", DisplayFolderName),
            _ => LinuxFolder(environment),
        };
    }

    private static string LinuxFolder(Func<string, string?> environment)
    {
        // A relative XDG_DATA_HOME is invalid by the XDG rules and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && xdg.StartsWith('/')) return Join('/', xdg, AppFolderName);
        return Join('/', Home(environment, '/'), ".local", "share", AppFolderName);
    }

    private static string WindowsFolder(Func<string, string?> environment)
    {
        string? appData = environment("APPDATA");
        if (!string.IsNullOrEmpty(appData) && IsWindowsRooted(appData)) return Join('\\', appData, DisplayFolderName);
        return Join('\\', Home(environment, '\\'), "AppData", "Roaming", DisplayFolderName);
    }

    private static string Home(Func<string, string?> environment, char separator)
    {
        string? home = separator == '\\' ? environment("USERPROFILE") : environment("HOME");
        return home is { Length: > 0 } ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    private static bool IsWindowsRooted(string path) =>
        (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
        || path.StartsWith(@"\\", StringComparison.Ordinal);

    // Built by hand rather than with Path.Combine so each system's answer can be checked on any system.
    private static string Join(char separator, string first, params string[] rest)
    {
        string path = first.TrimEnd('/', '\\');
        foreach (var part in rest) path += separator + part;
        return path;
    }
}
