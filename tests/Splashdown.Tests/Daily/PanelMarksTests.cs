/*
 * Checks the two components that mark finished days on the daily panel: one shows ticks, the other
 * hides day objects. Both sit on one panel, read the same "daily" flags from the store and do
 * their work in the first frame, so the flags are set before the scene is loaded.
 */
using Splashdown.Engine.Core;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Tests.Daily;

public class PanelMarksTests
{
    // Finished stages → ticks shown (of 8) and day objects still shown (of 8; the eighth is never hidden).
    [Theory]
    [InlineData(new int[0], "--------", "########")]
    [InlineData(new[] { 2, 8 }, "-#-----#", "#-######")]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, "########", "-------#")]
    public void Finished_days_are_ticked_and_their_objects_hidden_but_for_day_eight(int[] finished, string ticks, string days)
    {
        using var t = new TestRuntime();
        foreach (int stage in finished) t.Store.SetInt("daily" + stage, 1);
        challange1complete tickMarks = null!;
        complete1 dayObjects = null!;

        t.LoadScene(() =>
        {
            var panel = new SceneObject("dailychallange");
            tickMarks = panel.AddComponent<challange1complete>();
            dayObjects = panel.AddComponent<complete1>();
            for (int day = 1; day <= 8; day++)
            {
                var tick = new SceneObject("Tick" + day, panel.Transform);
                // Ticks start hidden and day objects start shown, so a component that did nothing
                // would fail as soon as one day is finished.
                tick.SetActive(false);
                tickMarks.TickImage.Add(tick);
                dayObjects.daily.Add(new SceneObject("Reward" + day, panel.Transform));
            }
        });
        t.RunFrames(1);

        // With days 2 and 8 finished, both ticks show but only object 2 disappears.
        Assert.Equal(ticks, Marks(tickMarks.TickImage));
        Assert.Equal(days, Marks(dayObjects.daily));
    }

    /// <summary>
    /// One character per object in list order, '#' for shown.
    /// </summary>
    private static string Marks(List<SceneObject> objects) => string.Concat(objects.Select(o => o.ActiveSelf ? '#' : '-'));
}
