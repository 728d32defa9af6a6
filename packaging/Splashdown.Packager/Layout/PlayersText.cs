namespace Splashdown.Packager.Layout;

/// <summary>PLAYING.txt: how to start the game on that system, the controls, and where saves live.</summary>
internal static class PlayersText
{
    public static string For(TargetSystem system, string version, string minimumMacOS)
    {
        string key = system switch { TargetSystem.Windows => "windows", TargetSystem.MacOS => "macos", _ => "linux" };
        string cli = system switch { TargetSystem.Windows => "windows", TargetSystem.MacOS => "macos", _ => "unix" };
        var text = PackageFiles.Text("players/PLAYING.txt")
            .Replace("{{START}}", PackageFiles.Text($"players/start-{key}.txt").TrimEnd())
            .Replace("{{SAVES}}", PackageFiles.Text($"players/saves-{key}.txt").TrimEnd())
            .Replace("{{CLI}}", PackageFiles.Text($"players/cli-{cli}.txt").TrimEnd())
            .Replace("{{RULE}}", new string('=', "Splashdown ".Length + version.Length))
            .Replace("{{VERSION}}", version)
            .Replace("{{MACOS}}", minimumMacOS);
        // Notepad on older Windows shows a file without carriage returns as one long line.
        return system == TargetSystem.Windows ? text.ReplaceLineEndings("\r\n") : text.ReplaceLineEndings("\n");
    }
}
