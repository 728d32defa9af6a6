using Splashdown.Engine.Core;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// At the start of a daily ride, shows in each day's letter set the letter the player got to last
/// time: <see cref="charachters"/> at "charunlock", <see cref="charachters1"/> at "charunlock1", and
/// so on to <see cref="charachters7"/> at "charunlock7".
/// </summary>
public sealed class activatestartingcgharachter : Behaviour
{
    public List<SceneObject> charachters = new();
    public List<SceneObject> charachters1 = new();
    public List<SceneObject> charachters2 = new();
    public List<SceneObject> charachters3 = new();
    public List<SceneObject> charachters4 = new();
    public List<SceneObject> charachters5 = new();
    public List<SceneObject> charachters6 = new();
    public List<SceneObject> charachters7 = new();
    /// <summary>A ninth set that nothing reads.</summary>
    public List<SceneObject> charachters8 = new();

    /// <summary>The set of stage <paramref name="stage"/> (1..8).</summary>
    public List<SceneObject> SetOf(int stage) => stage switch
    {
        1 => charachters,
        2 => charachters1,
        3 => charachters2,
        4 => charachters3,
        5 => charachters4,
        6 => charachters5,
        7 => charachters6,
        8 => charachters7,
        _ => throw new ArgumentOutOfRangeException(nameof(stage)),
    };

    public override void Start()
    {
        for (int stage = 1; stage <= DailyKeys.StageCount; stage++) ShowStored(SetOf(stage), DailyKeys.Letter(stage));
    }

    /// <summary>Shows the letter at the index stored under <paramref name="key"/>, if the set has one there.</summary>
    internal static void ShowStored(List<SceneObject> set, string key)
    {
        int index = Prefs.GetInt(key);
        if (index >= 0 && index < set.Count) set[index].SetActive(true);
    }
}
