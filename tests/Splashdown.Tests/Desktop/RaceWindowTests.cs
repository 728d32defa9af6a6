using Raylib_cs;
using Splashdown.Desktop.Window;
using Splashdown.Engine;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.Race;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Desktop;

/// <summary>The race's screen in the real window: the place and the strip show where the player is.</summary>
public class RaceWindowTests
{
    [DisplayFact]
    public void The_strip_marks_the_player_where_the_ride_has_got_to_and_the_place_is_written_under_the_hearts()
    {
        using var t = new TestRuntime(random: new SystemRandomSource(5));
        mainmenumanager.levelnum = 1;
        RaceSceneContext ctx = null!;
        t.LoadScene(() => ctx = RaceScene.BuildScene(), RaceScene.BuildIndex, RaceScene.Name);
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        void Frame(float dt)
        {
            window.PumpInput(t.Runtime.Input);
            t.Runtime.Frame(dt, () => window.Draw(t.Runtime));
        }
        Frame(0.1f);
        t.Runtime.FindByName("choosecontrol")!.GetComponent<choosecontrol>()!.Touch();
        // Big frames: the count, then a good stretch of the slide, so the marker has left the top.
        for (int i = 0; i < 150; i++) Frame(0.1f);
        var player = ctx.Field.Riders[RaceField.PlayerIndex];
        float along = player.Distance / ctx.Field.Course!.Length;
        Assert.InRange(along, 0.1f, 0.5f);

        var path = Path.Combine(Path.GetTempPath(), $"splashdown-race-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try
        {
            // The strip runs from 226 px down 380 px at x = 42 in a 1280x720 window (the layout's own size).
            int y = 226 + (int)(along * 380f);
            int white = 0;
            for (int dy = -12; dy <= 12; dy++)
            {
                var c = Raylib.GetImageColor(image, 42, y + dy);
                if (c.R > 225 && c.G > 225 && c.B > 225) white++;
            }
            Assert.True(white >= 6, $"no white YOU marker at y {y} on the strip");
            // The place plate: white text on the dark pill below the hearts.
            int bright = 0;
            for (int x = 960; x < 1130; x += 2)
                for (int yy = 115; yy < 160; yy += 2)
                {
                    var c = Raylib.GetImageColor(image, x, yy);
                    if (c.R > 230 && c.G > 230 && c.B > 230) bright++;
                }
            Assert.True(bright > 40, "no place written under the hearts");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
