using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// The fifteen level files, shipped inside the game's assembly as "levels/level01.json" and on. A
/// file that is missing or at fault is logged and replaced with the fallback straight slide, so a
/// bad level never stops the scene.
/// </summary>
public static class LevelLibrary
{
    public const int Count = 15;

    public static string FileName(int level) => "level" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".json";

    /// <summary>The text of a level's file, or null when the game was built without it.</summary>
    public static string? ReadText(int level)
    {
        using var stream = typeof(LevelLibrary).Assembly.GetManifestResourceStream("levels/" + FileName(level));
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Level <paramref name="level"/> (1..15) and its laid-out course; the fallback when its file is missing or at fault.</summary>
    public static (LevelData Level, LevelCourse Course) Load(int level)
    {
        string fileName = FileName(level);
        string? text = ReadText(level);
        if (text is null)
        {
            Log.Error(fileName + ": is missing from the game; level " + level + " is a plain straight slide");
            return (LevelFallback.Level, LevelFallback.BuildCourse());
        }

        if (LevelLoader.TryLoad(fileName, text, out var data, out var course, out string error))
        {
            return (data, course);
        }

        Log.Error(error + "; level " + level + " is a plain straight slide");
        return (data, course);
    }
}
