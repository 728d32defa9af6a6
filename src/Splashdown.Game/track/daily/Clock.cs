using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// The daily challenge's calendar: the first time it runs on the device it stores the local date
/// and time, and from then on the day index is the number of whole 24-hour periods since. On the
/// daily-challenge panel it shows the stage of the day.
/// </summary>
public sealed class Clock : Behaviour
{
    /// <summary>The eight stage objects, index = day index.</summary>
    public List<SceneObject> dailychallanges = new();

    private static DateTime startDate;
    private static DateTime today;
    private static bool s_loaded;

    public override void Start() => SetStartDate();

    public override void Update()
    {
        int d = GetDaysPassed();
        if (d >= 0 && d < dailychallanges.Count && !dailychallanges[d].ActiveSelf) dailychallanges[d].SetActive(true);
    }

    /// <summary>Loads the first-start date, storing now as it when there is none yet.</summary>
    public void SetStartDate() => LoadStartDate();

    /// <summary>Whole days since the first start, the fraction dropped toward zero.</summary>
    public static int GetDaysPassed()
    {
        // A stage end may ask in a run whose panel never opened: load the date rather than count
        // from the year 1, which would take the stage's reward away.
        if (!s_loaded) LoadStartDate();
        today = Now;
        return (int)(today - startDate).TotalDays;
    }

    /// <summary>Forgets the loaded date, as a new app process does.</summary>
    public static void ResetStatics()
    {
        startDate = default;
        today = default;
        s_loaded = false;
    }

    private static void LoadStartDate()
    {
        s_loaded = true;
        if (!Prefs.HasKey(DailyKeys.DateInitialized))
        {
            StartCalendarNow();
            return;
        }

        string text = Prefs.GetString(DailyKeys.DateInitialized);
        if (TryParse(text, out var stored))
        {
            startDate = stored;
            return;
        }

        // Without a start there is no day index at all and no stage would ever open again; the
        // finished stages keep their flags, so starting the calendar over loses the least.
        Log.Warning("DateInitialized '" + text + "' is not a date; the daily challenge counts its days from now");
        StartCalendarNow();
    }

    private static void StartCalendarNow()
    {
        startDate = Now;
        Prefs.SetString(DailyKeys.DateInitialized, startDate.ToString(CultureInfo.CurrentCulture));
    }

    // Written in the device culture's general format; a text written before the culture changed
    // may still read in the invariant one.
    private static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    private static DateTime Now => Runtime.Current?.LocalClock.Now ?? default;
}
