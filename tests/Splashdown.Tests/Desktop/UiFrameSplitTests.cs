using System.Numerics;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// Which interface elements may come from the kept picture and which are drawn afresh: a change
/// must be live in the very frame it happens, together with whatever is drawn over it, and the
/// kept picture must be drawn again whenever what it holds is no longer what is settled.
/// </summary>
public class UiFrameSplitTests
{
    public sealed class Screen
    {
        public UiPanel Card = null!;
        public UiButton Play = null!;
        public UiText PlayLabel = null!;
        public UiPanel Cover = null!;
        public UiText Counter = null!;
        public SceneObject Popup = null!;
    }

    /// <summary>A card; a button on it with a label; a counter far from both; a panel over the
    /// button's corner; a hidden popup.</summary>
    private static Screen Build()
    {
        var s = new Screen();
        var canvas = new SceneObject("Canvas").AddComponent<UiRect>().Fill();
        s.Card = Element("Card", canvas.Transform, new Vector2(100, 100), new Vector2(400, 300)).AddComponent(new UiPanel { Shadow = true });
        var play = Element("Play", s.Card.Transform, new Vector2(40, 40), new Vector2(200, 80));
        s.Play = play.AddComponent(new UiButton { Label = "PLAY" });
        s.PlayLabel = Element("Label", play.Transform, Vector2.Zero, new Vector2(200, 80)).AddComponent(new UiText { Text = "go" });
        s.Counter = Element("Counter", canvas.Transform, new Vector2(900, 20), new Vector2(200, 50)).AddComponent(new UiText { Text = "0" });
        s.Cover = Element("Cover", canvas.Transform, new Vector2(320, 160), new Vector2(100, 100)).AddComponent(new UiPanel());
        s.Popup = Element("Popup", canvas.Transform, new Vector2(700, 400), new Vector2(200, 200));
        s.Popup.AddComponent(new UiPanel());
        s.Popup.SetActive(false);
        return s;
    }

    private static SceneObject Element(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Place(Vector2.Zero, size, at);
        return o;
    }

    private static void Step(TestRuntime t, UiFrameSplit split, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            t.Runtime.Ui.Layout();
            split.Update(t.Runtime.Ui.DrawList, 1f / 60f);
        }
    }

    private static UiBox Box(UiFrameSplit split, string name)
    {
        for (int i = 0; i < split.Count; i++)
            if (split.Look(i).Rect.SceneObject.Name == name) return split.Look(i).Box;
        throw new InvalidOperationException($"{name} is not shown");
    }

    private static bool Live(UiFrameSplit split, string name)
    {
        for (int i = 0; i < split.Count; i++)
            if (split.Look(i).Rect.SceneObject.Name == name) return split.IsLive(i);
        throw new InvalidOperationException($"{name} is not shown");
    }

    private static (TestRuntime, Screen, UiFrameSplit) Settled()
    {
        var t = new TestRuntime();
        Screen s = null!;
        t.LoadScene(() => s = Build());
        var split = new UiFrameSplit();
        Step(t, split);
        Assert.True(Live(split, "Card"), "a new element is live until it has stayed the same a while");
        Step(t, split, UiFrameSplit.SettleFrames);
        Assert.All(new[] { "Card", "Play", "Label", "Counter", "Cover" }, n => Assert.False(Live(split, n), n));
        Assert.True(split.KeptIsStale);
        split.MarkKept();
        Step(t, split, 5);
        Assert.False(split.KeptIsStale);
        return (t, s, split);
    }

    public static TheoryData<string, Action<Screen>, string[], string[], bool> Changes() => new()
    {
        // the change, what must be live at once, what stays in the kept picture, whether that picture must be drawn again
        { "hover", s => s.Play.Hovered = true, ["Play", "Label", "Cover"], ["Card", "Counter"], true },
        { "counter text", s => s.Counter.Text = "1", ["Counter"], ["Card", "Play", "Label", "Cover"], true },
        { "punch", s => s.Counter.Punch = 2f, ["Counter"], ["Card", "Play", "Label", "Cover"], true },
        { "card colour", s => s.Card.Color = new(10, 20, 30), ["Card", "Play", "Label", "Cover"], ["Counter"], true },
        { "cover fades", s => s.Cover.Color = new(255, 255, 255, 100), ["Cover"], ["Card", "Play", "Label", "Counter"], true },
        // a new element is drawn over the kept picture, which still holds the rest as it was
        { "popup shown", s => s.Popup.SetActive(true), ["Popup"], ["Card", "Play", "Label", "Counter", "Cover"], false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_live_in_its_own_frame_with_what_covers_it_and_settles_again(
        string what, Action<Screen> change, string[] live, string[] kept, bool redraw)
    {
        var (t, s, split) = Settled();
        using var _ = t;
        change(s);
        Step(t, split);
        Assert.All(live, n => Assert.True(Live(split, n), $"{what}: {n} should be live"));
        Assert.All(kept, n => Assert.False(Live(split, n), $"{what}: {n} should stay kept"));
        Assert.Equal(redraw, split.KeptIsStale);
        // the picture is drawn again only where it changed: round what went live, not over the far side
        Assert.True(split.TryChangedArea(out var area));
        Assert.All(redraw ? live : [], n => Assert.True(UiElementLook.Overlap(area, Box(split, n)), $"{what}: {n} is outside {area}"));
        string far = live.Contains("Counter") ? "Card" : "Counter";
        Assert.False(UiElementLook.Overlap(area, Box(split, far)), $"{what}: {area} reaches {far}");
        split.MarkKept();
        Step(t, split, UiFrameSplit.SettleFrames + 60);
        Assert.All(live, n => Assert.False(Live(split, n), $"{what}: {n} should settle again"));
        Assert.True(split.KeptIsStale, $"{what}: settled again, it must go back into the kept picture");
    }

    [Fact]
    public void A_punched_counter_keeps_easing_back_and_stays_live_until_it_rests()
    {
        var (t, s, split) = Settled();
        using var _ = t;
        s.Counter.Punch = 2f;
        float last = 2f;
        for (int i = 0; i < 20; i++)
        {
            Step(t, split);
            Assert.True(Live(split, "Counter"));
            Assert.True(s.Counter.Punch < last || s.Counter.Punch == 1f, $"frame {i}: punch {s.Counter.Punch} after {last}");
            last = s.Counter.Punch;
        }
        Step(t, split, 60);
        Assert.Equal(1f, s.Counter.Punch);
        Assert.False(Live(split, "Counter"));
    }

    [Fact]
    public void Hiding_a_kept_element_or_forgetting_the_picture_makes_it_stale()
    {
        var (t, s, split) = Settled();
        using var _ = t;
        s.Cover.SceneObject.SetActive(false);
        Step(t, split);
        Assert.True(split.KeptIsStale, "the kept picture still shows the hidden cover");
        split.MarkKept();
        Step(t, split);
        Assert.False(split.KeptIsStale);
        split.ForgetKept();
        Assert.True(split.KeptIsStale);
    }
}
