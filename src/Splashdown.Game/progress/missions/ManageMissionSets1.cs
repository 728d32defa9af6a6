using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Missions;

/// <summary>
/// Notes, once per mission and for good, that the missions panel saw the next mission's goals met.
/// It grants nothing and changes no total. Mission 6 is only noted at ten times its coin goal.
/// </summary>
public sealed class ManageMissionSets1 : Behaviour
{
    /// <summary>1 only while a "showed" flag is being written.</summary>
    public static int mission;

    public override void Start()
    {
        mission = 0;
        Log.Info(Prefs.GetInt(MissionKeys.Magnet).ToString(CultureInfo.InvariantCulture));
    }

    public override void Update()
    {
        for (int n = 1; n <= MissionKeys.MissionCount; n++)
        {
            if (!MissionTable.MarkingHolds(n)) continue;
            string showed = MissionKeys.Showed(n);
            if (Prefs.GetInt(showed) == 1) continue;
            mission = 1;
            Prefs.SetInt(showed, 1);
            mission = 0;
        }
    }

    public void MissionAgainZero() => mission = 0;
}
