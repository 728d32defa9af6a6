using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Missions;

/// <summary>
/// Grants the missions when the missions panel is first shown in a visit to the menu: every mission
/// met is granted in order, so one reward can carry the totals over the next mission's goals in
/// the same pass. Then shows the panel of the mission now to be met.
/// </summary>
public sealed class ManageMissionSets : Behaviour
{
    /// <summary>1 once this visit's evaluation granted a mission; the mission banner clears it.</summary>
    public static int mission;

    /// <summary>One panel per value of "missioncompleted" (0..9), all hidden in the scene.</summary>
    public List<SceneObject> MissionSets = new();

    public override void Start()
    {
        mission = 0;
        Log.Info(Prefs.GetInt(MissionKeys.Magnet).ToString(CultureInfo.InvariantCulture));
        for (int n = 1; n <= MissionKeys.MissionCount; n++)
        {
            if (!MissionTable.CanGrant(n)) continue;
            Prefs.SetInt(MissionKeys.MissionCompleted, n);
            mission = 1;
            var grant = MissionTable.Get(n);
            Prefs.AddInt(grant.RewardKey, grant.RewardAmount);
        }
        int shown = Prefs.GetInt(MissionKeys.MissionCompleted);
        if (shown >= 0 && shown < MissionSets.Count) MissionSets[shown].SetActive(true);
    }
}
