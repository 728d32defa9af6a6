using System.Diagnostics;
using System.Globalization;
using Splashdown.Desktop.Rendering;
using Splashdown.Desktop.Window;
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;
using Splashdown.Game.Scenes;

namespace Splashdown.Bench;

/// <summary>
/// What racing five rivals costs over riding alone: the same slide as a solo ride and as a race,
/// both loaded side by side and stepped frame about, solo then race, so a busy machine slows both
/// alike; headless (the game's logic) and, where a window opens, drawn as the game draws it. The
/// race is started first, by its 3-2-1, so both have ridden as far down the slide when the timing
/// starts and the camera sees the same stretch. Figures are medians of the timed frames. Drawn, it
/// also counts the draws and vertices a frame hands the card, which do not depend on how busy the
/// machine is.
/// </summary>
internal static class RaceBench
{
    private const float FrameTime = 1f / 60f;
    /// <summary>The race's frames before the solo ride sets off: its 3-2-1 at 60 frames a second.</summary>
    private const int CountdownFrames = 180;
    /// <summary>Frames both ride before the timing starts.</summary>
    private const int WarmUpFrames = 120;
    private const int TimedFrames = 1200;
    private static readonly int[] Slides = [1, 6];

    public static void Run(BenchTable table)
    {
        foreach (int slide in Slides) Compare(table, slide, null, "headless");
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        if (window == null)
        {
            table.Skip("race, drawn", $"no window ({error}); run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return;
        }
        window.Recording = new DrawRecording();
        foreach (int slide in Slides) Compare(table, slide, window, "drawn");
    }

    private static void Compare(BenchTable table, int slide, WindowHost? window, string how)
    {
        using var solo = Start(slide, GameInfo.LevelScene, window);
        using var race = Start(slide, RaceScene.BuildIndex, window);
        for (int i = 0; i < CountdownFrames; i++) Frame(race, window);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            Frame(solo, window);
            Frame(race, window);
        }

        var soloTimes = new double[TimedFrames];
        var raceTimes = new double[TimedFrames];
        var soloLoad = new DrawLoad();
        var raceLoad = new DrawLoad();
        for (int i = 0; i < TimedFrames; i++)
        {
            soloTimes[i] = Frame(solo, window);
            soloLoad.Add(window);
            raceTimes[i] = Frame(race, window);
            raceLoad.Add(window);
        }
        double s = Samples.Percentile(soloTimes, 0.5), r = Samples.Percentile(raceTimes, 0.5);
        string note = $"race {BenchTable.Ms(r)}, solo {BenchTable.Ms(s)} a frame (medians of {TimedFrames} frames each, "
            + "taken turn about); goal: at most 1.10";
        if (window != null) note += $"; a frame draws {raceLoad} racing, {soloLoad} alone";
        table.Add($"race vs solo, slide {slide}, {how}", (r / s).ToString("F2", CultureInfo.InvariantCulture), note);
    }

    // The steering choice is made as a player makes it, on the ride's first frame.
    private static Runtime Start(int slide, int scene, WindowHost? window)
    {
        var runtime = BenchRuntime.Create();
        mainmenumanager.levelnum = slide;
        runtime.LoadSceneNow(scene);
        Frame(runtime, window);
        runtime.FindByName("choosecontrol")?.GetComponent<choosecontrol>()?.Touch();
        return runtime;
    }

    private static double Frame(Runtime runtime, WindowHost? window)
    {
        long start = Stopwatch.GetTimestamp();
        if (window == null)
        {
            BenchRuntime.Frame(runtime);
        }
        else
        {
            window.PumpInput(runtime.Input);
            runtime.Frame(FrameTime, () => window.Draw(runtime));
            runtime.Audio.Discard();
        }
        return Samples.Ms(start, Stopwatch.GetTimestamp());
    }

    /// <summary>Draws and vertices handed to the card, summed over frames.</summary>
    private sealed class DrawLoad
    {
        private long _frames, _draws, _vertices;

        public void Add(WindowHost? window)
        {
            if (window?.Recording is not { } recording) return;
            _frames++;
            _draws += recording.Count;
            _vertices += recording.Vertices();
        }

        public override string ToString() => _frames == 0
            ? "nothing"
            : string.Create(CultureInfo.InvariantCulture, $"{_draws / _frames} draws, {_vertices / _frames / 1000.0:F1}k vertices");
    }
}
