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
/// in rounds that alternate solo and race so a busy machine slows both alike, headless (the game's
/// logic) and, where a window opens, drawn as the game draws it. Timing starts after the race's
/// countdown, and the solo ride's warm-up is that much shorter, so both have ridden as far down the
/// slide when the timing starts and the camera sees the same stretch. Figures are medians over all
/// timed frames. Drawn, it also counts the draws and vertices a frame hands the card, which do not
/// depend on how busy the machine is.
/// </summary>
internal static class RaceBench
{
    private const float FrameTime = 1f / 60f;
    private const int Rounds = 4;
    private const int WarmUpFrames = 300;
    /// <summary>The race's 3-2-1 at 60 frames a second: the solo ride is that much further on.</summary>
    private const int CountdownFrames = 180;
    private const int TimedFrames = 300;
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
        var recording = new DrawRecording();
        window.Recording = recording;
        foreach (int slide in Slides) Compare(table, slide, window, "drawn");
    }

    private static void Compare(BenchTable table, int slide, WindowHost? window, string how)
    {
        var solo = new List<double>();
        var race = new List<double>();
        var soloLoad = new DrawLoad();
        var raceLoad = new DrawLoad();
        for (int round = 0; round < Rounds; round++)
        {
            solo.AddRange(Ride(slide, GameInfo.LevelScene, WarmUpFrames - CountdownFrames, window, soloLoad));
            race.AddRange(Ride(slide, RaceScene.BuildIndex, WarmUpFrames, window, raceLoad));
        }
        double s = Samples.Percentile(solo.ToArray(), 0.5), r = Samples.Percentile(race.ToArray(), 0.5);
        string note = $"race {BenchTable.Ms(r)}, solo {BenchTable.Ms(s)} a frame (medians of {Rounds} alternating rounds of "
            + $"{TimedFrames} frames); goal: at most 1.10";
        if (window != null)
            note += $"; a frame draws {raceLoad} racing, {soloLoad} alone";
        table.Add($"race vs solo, slide {slide}, {how}", (r / s).ToString("F2", CultureInfo.InvariantCulture), note);
    }

    private static double[] Ride(int slide, int scene, int warmUp, WindowHost? window, DrawLoad load)
    {
        using var runtime = BenchRuntime.Create();
        mainmenumanager.levelnum = slide;
        runtime.LoadSceneNow(scene);
        Frame(runtime, window);
        runtime.FindByName("choosecontrol")?.GetComponent<choosecontrol>()?.Touch();
        for (int i = 0; i < warmUp; i++) Frame(runtime, window);
        var times = new double[TimedFrames];
        for (int i = 0; i < TimedFrames; i++)
        {
            times[i] = Frame(runtime, window);
            if (window?.Recording is { } recording) load.Add(recording);
        }
        return times;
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

        public void Add(DrawRecording recording)
        {
            _frames++;
            _draws += recording.Count;
            _vertices += recording.Vertices();
        }

        public override string ToString() => _frames == 0
            ? "nothing"
            : string.Create(CultureInfo.InvariantCulture, $"{_draws / _frames} draws, {_vertices / _frames / 1000.0:F1}k vertices");
    }
}
