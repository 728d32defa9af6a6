using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// The end trigger of a daily stage: finishing it on day 0..7 sets that day's flag and pays its
/// coins (on every finish, also a second one the same day); on any other day it pays nothing. The
/// menu's banner hears of it through <see cref="daily"/>.
/// </summary>
public sealed class dailychallangecomplete : Behaviour
{
    /// <summary>1 when a stage has just been finished and the menu's banner is due.</summary>
    public static int daily;

    /// <summary>Hidden at the end.</summary>
    public SceneObject? thischar;
    /// <summary>The object holding the stage's <see cref="activatestartingcgharachter"/>.</summary>
    public SceneObject? main;

    public override void Start() => daily = 0;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        int d = Clock.GetDaysPassed();
        if (DailyRewards.HasStage(d))
        {
            Prefs.SetInt(DailyKeys.Flag(d + 1), 1);
            Prefs.AddInt(DailyKeys.Coins, DailyRewards.Coins(d));
        }
        thischar?.SetActive(false);
        var starter = main?.GetComponent<activatestartingcgharachter>();
        if (starter != null) starter.Enabled = false;
        daily = 1;
    }
}
