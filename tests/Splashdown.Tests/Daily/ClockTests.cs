/*
 * Checks how the daily calendar turns the stored first start and the present time into a day
 * index, and which stage object the panel shows for it. Each test sets the runtime's fake clock
 * and, where needed, the "DateInitialized" entry before the Clock component first runs, then reads
 * the static GetDaysPassed or the list of shown stages. The stored text depends on the current
 * culture, so dates are written with the same culture that will read them.
 */
using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Tests.Daily;

public class ClockTests
{
    private static readonly DateTime Start = new(2026, 12, 23, 20, 0, 0);

    /// <summary>A panel with a clock over eight hidden stage objects, hidden until <see cref="Open"/>.</summary>
    private sealed class Panel : IDisposable
    {
        public Panel()
        {
            T.LoadScene(() =>
            {
                Root = new SceneObject("dailychallange");
                Clock = Root.AddComponent<Clock>();
                for (int i = 0; i < 8; i++)
                {
                    var stage = new SceneObject("Stage" + (i + 1), Root.Transform);
                    stage.SetActive(false);
                    Clock.dailychallanges.Add(stage);
                }
                // The root is switched off while the scene is still being built, so a test can set
                // the time and the store before the clock starts in Open.
                Root.SetActive(false);
            });
        }

        public TestRuntime T { get; } = new();
        public SceneObject Root { get; private set; } = null!;
        public Clock Clock { get; private set; } = null!;

        public void Open()
        {
            // Activation alone is not enough: the frame after it lets the component run.
            Root.SetActive(true);
            T.RunFrames(1);
        }

        /// <summary>
        /// Gives zero-based indexes, so index 0 is "Stage1". ActiveSelf reads the object's own
        /// switch, whatever state its parent is in.
        /// </summary>
        public int[] Shown() => Enumerable.Range(0, 8).Where(i => Clock.dailychallanges[i].ActiveSelf).ToArray();

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_first_start_stores_now_in_the_cultures_general_format_and_counts_day_zero()
    {
        using var p = new Panel();
        p.T.Clock.Now = Start;

        p.Open();

        Assert.Equal(Start.ToString(CultureInfo.CurrentCulture), p.T.Store.GetString("DateInitialized"));
        // The literal is the invariant culture's form, so this line needs the tests to run under a
        // culture that formats dates the same way.
        Assert.Equal("12/23/2026 20:00:00", p.T.Store.GetString("DateInitialized"));
        Assert.Equal(0, Clock.GetDaysPassed());
        Assert.Equal(new[] { 0 }, p.Shown());
    }

    // Time since the first start → day index: whole 24-hour periods, the fraction dropped toward zero.
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(23.99, 0)]
    [InlineData(24.0, 1)]
    [InlineData(36.0, 1)]
    [InlineData(7 * 24 + 23.5, 7)]
    [InlineData(8 * 24.0, 8)]
    [InlineData(-12.0, 0)]
    [InlineData(-24.0, -1)]
    public void The_day_index_counts_whole_days_from_the_stored_start(double hours, int index)
    {
        using var p = new Panel();
        p.T.Store.SetString("DateInitialized", Start.ToString(CultureInfo.CurrentCulture));
        // Worked cases: 191.5 hours are 7.98 days and give 7; -12 hours are -0.5 days and give 0,
        // not -1.
        p.T.Clock.Now = Start.AddHours(hours);

        p.Open();

        Assert.Equal(index, Clock.GetDaysPassed());
        // Only 0 to 7 have a stage object. Indexes 8 and -1 are still reported by GetDaysPassed
        // but show nothing.
        Assert.Equal(index is >= 0 and <= 7 ? new[] { index } : Array.Empty<int>(), p.Shown());
        Assert.Equal(Start.ToString(CultureInfo.CurrentCulture), p.T.Store.GetString("DateInitialized"));
    }

    [Fact]
    public void The_next_day_shows_its_stage_and_leaves_the_one_before_as_it_is()
    {
        using var p = new Panel();
        p.T.Clock.Now = Start;
        p.Open();

        p.T.Clock.Now = Start.AddHours(24);
        p.T.RunFrames(1);

        // Both stages stay on, because the clock only switches the new day's stage on and hides
        // nothing.
        Assert.Equal(new[] { 0, 1 }, p.Shown());
    }

    [Fact]
    public void A_date_written_in_another_culture_is_read_back_in_it()
    {
        var saved = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its patterns can be changed only on a clone.
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        dotted.DateTimeFormat.DateSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = dotted;
            using var p = new Panel();
            p.T.Clock.Now = Start;
            p.Open();
            Assert.Equal("23.12.2026 20:00:00", p.T.Store.GetString("DateInitialized"));

            // A new run of the app reads it back.
            GameStatics.ResetAll();
            // With the static state reset, the count has to come from the stored text: 23.12.2026
            // plus three days gives 3.
            p.T.Clock.Now = Start.AddDays(3);
            Assert.Equal(3, Clock.GetDaysPassed());
        }
        finally
        {
            // Put back even when an assertion throws, so that the dotted format does not leak into
            // later tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_date_that_cannot_be_read_starts_the_calendar_again_from_now()
    {
        using var p = new Panel();
        // Month 31, hour 25 and minute 61 make this unreadable in day-first and month-first
        // cultures alike.
        p.T.Store.SetString("DateInitialized", "31.31.2026 25:61:00");
        p.T.Clock.Now = Start;

        p.Open();

        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("DateInitialized"));
        Assert.Equal(Start.ToString(CultureInfo.CurrentCulture), p.T.Store.GetString("DateInitialized"));
        // Moving on two days shows that the new start is the one being counted from, not just
        // written.
        p.T.Clock.Now = Start.AddDays(2);
        Assert.Equal(2, Clock.GetDaysPassed());
    }

    [Fact]
    public void A_stage_end_in_a_run_whose_panel_never_opened_still_counts_from_the_stored_start()
    {
        using var t = new TestRuntime();
        t.Store.SetString("DateInitialized", Start.ToString(CultureInfo.CurrentCulture));
        t.Clock.Now = Start.AddDays(4).AddHours(1);

        // No Clock component exists here, so the static method must load the stored date by
        // itself.
        Assert.Equal(4, Clock.GetDaysPassed());
    }
}
