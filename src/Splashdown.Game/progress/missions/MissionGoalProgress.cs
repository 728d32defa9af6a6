using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Progress.Missions;

/// <summary>
/// One goal line of the missions panel: how far the saved total is toward the goal, and a tick
/// once it is met. The key is read every frame; the text is only rebuilt when the value changed.
/// </summary>
public sealed class MissionGoalProgress : Behaviour
{
    public const string Owned = "Owned";
    public const string NotOwned = "Not yet";

    public MissionCondition? condition;
    public UiText? value;
    public SceneObject? tick;

    private int _shown;
    private bool _hasShown;

    public override void Update()
    {
        if (condition == null) return;
        int stored = Prefs.GetInt(condition.Key);
        if (_hasShown && stored == _shown) return;
        _shown = stored;
        _hasShown = true;
        bool met = condition.Holds();
        if (value != null) value.Text = condition.MustEqual ? (met ? Owned : NotOwned) : Progress(stored, condition.Value);
        if (tick != null && tick.ActiveSelf != met) tick.SetActive(met);
    }

    private static string Progress(int stored, int goal) =>
        Math.Min(stored, goal).ToString("N0", CultureInfo.InvariantCulture) + " / " + goal.ToString("N0", CultureInfo.InvariantCulture);
}
