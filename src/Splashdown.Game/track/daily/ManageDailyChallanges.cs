using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// Shows the first stage object and logs its day count every frame. The count is always 0, and a
/// line every frame would bury the log, so the menu does without it; it is kept for scenes that
/// want stage 1 up whatever the calendar says.
/// </summary>
public sealed class ManageDailyChallanges : Behaviour
{
    private const string DaysText = "0";

    public List<SceneObject> dailychallanges = new();

    private readonly int days = 0;

    public override void Update()
    {
        Log.Info(days == 0 ? DaysText : days.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (dailychallanges.Count > 0) dailychallanges[0].SetActive(true);
    }
}
