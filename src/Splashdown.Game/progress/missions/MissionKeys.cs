namespace Splashdown.Game.Progress.Missions;

/// <summary>The settings-store keys the missions read and write.</summary>
public static class MissionKeys
{
    public const string MissionCompleted = "missioncompleted";
    public const string Magnet = "Magnet";
    public const string SkateBoard = "SkateBoard";
    public const int MissionCount = 9;

    // Built once: the marking reads these every frame.
    private static readonly string[] s_showed = BuildShowed();

    /// <summary>"showed1".."showed9" for mission 1..9.</summary>
    public static string Showed(int mission) => s_showed[mission - 1];

    private static string[] BuildShowed()
    {
        var keys = new string[MissionCount];
        for (int n = 1; n <= MissionCount; n++) keys[n - 1] = "showed" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
