namespace Splashdown.Game;

/// <summary>
/// The game's cross-scene globals live in static fields by design. Every one of them is reset here,
/// which a new app process does implicitly and tests do between scenes.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        Splashdown.Engine.Audio.AudioListener.Volume = 1f;
        // one line per static below
        Progress.mainmenumanager.levelnum = 0;
        Progress.mainmenumanager.charachternum = 0;
        Progress.mainmenumanager.cabnum = 0;
        Progress.mainmenumanager.gogglenum = 0;
        Services.Ads.adsManager.ResetStatics();
        Services.Ads.AdNetworkSet.Reset();
        Services.Ads.AdSimulationSettings.Reset();
        Services.Analytics.FirebaseServices.Reset();
        Services.Push.PushServices.Reset();
        Services.Push.OneSignal_Notification.ResetStatics();
        Services.Share.ShareServices.Reset();
        Ride.choosecontrol.touch = false;
        Ride.choosecontrol.tilt = false;
        Track.Barrier.hurt = 0;
        Track.skateboard.time = 0f;
        Progress.Missions.ManageMissionSets.mission = 0;
        Progress.Missions.ManageMissionSets1.mission = 0;
        Track.Daily.dailychallangecomplete.daily = 0;
        Track.Daily.Clock.ResetStatics();
        Track.Daily.DailyStageLauncher.stage = 0;
        Progress.Settings.PlayerSettings.Current = new Progress.Settings.PlayerSettings();
    }
}
