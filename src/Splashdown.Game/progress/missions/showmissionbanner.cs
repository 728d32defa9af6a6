using Splashdown.Engine.Core;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Game.Progress.Missions;

/// <summary>
/// The menu's banners: "daily stage complete" on the return from a finished stage, "mission
/// complete" when the missions panel has just granted a mission, and two seconds later the reward
/// banner in their place, shown again every two seconds for the rest of the visit, closed or not.
/// </summary>
public sealed class showmissionbanner : Behaviour
{
    public const float RewardDelay = 2f;

    public SceneObject? DailyBanner;
    public SceneObject? Mission;
    public SceneObject? rewardbanner;

    public override void Update()
    {
        if (dailychallangecomplete.daily == 1)
        {
            DailyBanner?.SetActive(true);
            dailychallangecomplete.daily = 0;
            Invoke(nameof(ShowReward), RewardDelay);
        }
        // The evaluation's own flag raises this banner: the marking's flag is never up between
        // frames, so it could not.
        if (ManageMissionSets.mission == 1)
        {
            Mission?.SetActive(true);
            ManageMissionSets.mission = 0;
            Invoke(nameof(ShowReward), RewardDelay);
        }
    }

    public void ShowReward()
    {
        rewardbanner?.SetActive(true);
        Mission?.SetActive(false);
        DailyBanner?.SetActive(false);
        Invoke(nameof(ShowReward), RewardDelay);
    }

    /// <summary>The reward banner's close button: it hides the banner until the next two-second
    /// beat shows it again; the beat itself goes on for the rest of the visit.</summary>
    public void falsereward() => rewardbanner?.SetActive(false);
}
