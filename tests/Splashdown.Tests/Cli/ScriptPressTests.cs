using System.Numerics;
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Tests.Cli;

/// <summary>A script presses buttons only as a player could: through the pointer's hit-testing.</summary>
public sealed class ScriptPressTests
{
    private int _plays, _accepts;

    /// <summary>Play on the left half of the window; a notice with an Accept button over all of it while shown.</summary>
    private SceneObject BuildScene(TestRuntime t, bool noticeShown)
    {
        SceneObject? notice = null;
        t.LoadScene(() =>
        {
            var play = new SceneObject("Play");
            var rect = play.AddComponent<UiRect>();
            rect.AnchorMax = new Vector2(0.5f, 1f);
            play.AddComponent(new UiButton { OnClick = () => _plays++ });

            notice = new SceneObject("Notice");
            var cover = notice.AddComponent<UiRect>().Fill();
            cover.BlocksInput = true;
            cover.SortOrder = 10;
            var accept = new SceneObject("Accept", notice.Transform);
            accept.AddComponent<UiRect>().Place(new Vector2(0.75f, 0.5f), new Vector2(100f, 50f));
            accept.AddComponent(new UiButton { OnClick = () => _accepts++ });
            notice.SetActive(noticeShown);
        });
        return notice!;
    }

    /// <summary>Plays frames as a host does; <paramref name="mouseAt"/> is where a window's own mouse
    /// sits, written before the script's input every frame.</summary>
    private static ScriptRunner Play(TestRuntime t, string script, int frames, Vector2? mouseAt = null)
    {
        Assert.True(ScriptParser.TryParse(script, out var steps, out string error), error);
        var runner = new ScriptRunner(steps, hasWindow: mouseAt != null, TextWriter.Null);
        for (int frame = 0; frame < frames && runner.Failure == null; frame++)
        {
            t.Runtime.Input.ClearTouches();
            if (mouseAt is Vector2 mouse) t.Runtime.Input.PointerPosition = mouse;
            runner.BeforeFrame(frame / 60.0, t.Runtime);
            if (runner.Failure == null) t.Runtime.Frame(1f / 60f);
        }
        return runner;
    }

    [Fact]
    public void A_button_under_a_notice_is_not_pressed_click_fails_naming_what_is_pressable_and_tap_does_nothing()
    {
        using var t = new TestRuntime();
        BuildScene(t, noticeShown: true);
        var tapped = Play(t, "0 tap Play\n0.1 touch 0.25 0.5 0.05", 20);
        Assert.Null(tapped.Failure);
        Assert.Equal(0, _plays);

        var clicked = Play(t, "0 click Play", 2);
        Assert.Equal("script line 1: click Play: no shown button of that name can be pressed (pressable: Accept)", clicked.Failure);
        Assert.Equal(0, _plays);

        Play(t, "0 click Accept", 2);
        Assert.Equal(1, _accepts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_on_a_button_presses_it_once_as_a_finger_would(bool window)
    {
        using var t = new TestRuntime();
        BuildScene(t, noticeShown: false);
        // In the window the real mouse rests on the right half, away from Play.
        var runner = Play(t, "0.1 touch 0.25 0.5 0.2\n0.5 touch 0.75 0.5 0.1\n0.7 click Play", 60,
            window ? new Vector2(1000f, 100f) : null);
        Assert.Null(runner.Failure);
        Assert.Equal(2, _plays); // the touch on Play and the click; the touch beside it pressed nothing
    }
}
