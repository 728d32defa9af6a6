using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Marks the daily panel's day tiles: today's tile glows in sunny yellow and reads "TODAY", a
/// finished day turns green with its tick over the reward, a day gone by unfinished greys out and reads
/// "MISSED" without its big coin (its stage can no longer be ridden), and the days to come stay plain. Re-read every
/// frame, so the marks move on while the panel is open across midnight.
/// </summary>
public sealed class DailyTileMarks : Behaviour
{
    public List<UiPanel> Tiles = new();
    public List<UiText> Names = new();
    /// <summary>Each tile's big reward icon, which a finished day's tick replaces.</summary>
    public List<SceneObject> Icons = new();

    public static readonly Color32 Plain = UiKit.Well;
    public static readonly Color32 PlainEdge = new(200, 220, 245);
    public static readonly Color32 Today = new(255, 240, 184);
    public static readonly Color32 Done = new(214, 244, 218);
    public static readonly Color32 Missed = new(226, 229, 236);
    public static readonly Color32 MissedEdge = new(196, 200, 212);
    private const string MissedName = "MISSED";

    private string[] _dayNames = Array.Empty<string>();

    public override void Awake()
    {
        _dayNames = new string[Tiles.Count];
        for (int i = 0; i < _dayNames.Length; i++) _dayNames[i] = "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture);
    }

    public override void Update()
    {
        int today = Clock.GetDaysPassed();
        for (int i = 0; i < Tiles.Count; i++)
        {
            bool finished = DailyKeys.IsFinished(i + 1);
            bool isToday = i == today;
            bool missed = !finished && i < today;
            var tile = Tiles[i];
            tile.Color = isToday ? Today : finished ? Done : missed ? Missed : Plain;
            tile.Outline = isToday ? UiKit.Sun : finished ? UiKit.Leaf : missed ? MissedEdge : PlainEdge;
            tile.OutlineWidth = isToday ? 5f : 2f;
            if (i < Names.Count && i < _dayNames.Length)
                Names[i].Text = isToday ? "TODAY" : missed ? MissedName : _dayNames[i];
            if (i < Icons.Count) Icons[i].SetActive(!finished && !missed);
        }
    }
}
