/*
 * Covers pausing by key or by losing the window's focus, the panels that react to it, and the
 * tumble of the rider's model at the end of a slide. The pause tests feed keys, focus and clicks
 * into the fixture's runtime, step a few frames, then read which panels are shown and the time
 * scale. The last test sets the animator's fall flag directly and follows the model's up direction
 * frame by frame.
 */
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.Flow;

public class EscapeAndFallTests
{
    /// <summary>
    /// One full key stroke: a frame with the key down, then a frame with it up. The release lets a
    /// second call count as a new press, which the tests need to pause and then resume.
    /// </summary>
    private static void PressEscape(FlowFixture f)
    {
        f.T.Runtime.Input.SetKey(Key.Escape, true);
        f.Run(1);
        f.T.Runtime.Input.SetKey(Key.Escape, false);
        f.Run(1);
    }

    [Fact]
    public void Esc_pauses_a_run_and_resumes_it()
    {
        using var f = new FlowFixture(1);
        f.Run(1);
        PressEscape(f);
        Assert.True(f.Shown("pausepannal"));
        Assert.Equal(0f, GameTime.TimeScale);
        PressEscape(f);
        Assert.False(f.Shown("pausepannal"));
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Leaving_the_window_pauses_the_run_until_the_player_resumes()
    {
        using var f = new FlowFixture(1);
        f.Run(1);
        f.T.Runtime.Input.WindowFocused = false;
        f.Run(2);
        Assert.True(f.Shown("pausepannal"));
        Assert.Equal(0f, GameTime.TimeScale);
        f.T.Runtime.Input.WindowFocused = true;
        f.Run(30);
        Assert.True(f.Shown("pausepannal")); // coming back does not resume by itself
        PressEscape(f);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_players_pause_key_pauses_and_Esc_over_the_settings_closes_only_them()
    {
        using var f = new FlowFixture(1);
        f.Run(1);
        // The pause key is set to P on the runtime's steering settings, and the press below must
        // then pause just as Esc does.
        f.T.Runtime.Input.Steering.Pause = Key.P;
        f.T.Runtime.Input.SetKey(Key.P, true);
        f.Run(1);
        f.T.Runtime.Input.SetKey(Key.P, false);
        f.Run(1);
        Assert.True(f.Shown("pausepannal"));
        f.T.Runtime.Ui.QueueClick(f.T.Runtime.Ui.FindShownButton("OpenSettings")!);
        f.Run(2);
        Assert.True(f.Shown("SettingsPanel"));
        // With the settings open over the pause panel, one Esc takes away the upper layer only, so
        // the run stays paused and time stays at 0.
        PressEscape(f);
        Assert.False(f.Shown("SettingsPanel"));
        Assert.True(f.Shown("pausepannal"));
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void Resetting_progress_from_the_pause_panel_goes_back_to_the_menu_at_full_time()
    {
        using var f = new FlowFixture(1);
        // Gives the reset something to erase. The check afterwards is that the key is gone from
        // the store, not that it reads zero.
        f.T.Store.SetInt("coins", 300);
        f.Run(1);
        PressEscape(f);
        // The order is the path a player takes through the panels. Frames run after each click so
        // that the next button is on screen before it is looked up.
        foreach (var button in new[] { "OpenSettings", "SettingsMore", "ResetProgress", "ConfirmResetProgress" })
        {
            f.T.Runtime.Ui.QueueClick(f.T.Runtime.Ui.FindShownButton(button)!);
            f.Run(2);
        }
        Assert.False(f.T.Store.HasKey("coins"));
        // Only the fixture's menu scene creates this object, so finding it proves the menu was
        // loaded.
        Assert.NotNull(f.T.Runtime.FindByName("MenuMarker"));
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData("choosing")]
    [InlineData("LevelFail")]
    [InlineData("LevelCompletePannal")]
    public void Esc_leaves_other_panels_alone(string state)
    {
        using var f = new FlowFixture(1);
        f.Run(1);
        // Choosing the controls is represented by a nearly stopped clock, not by a panel; the
        // other two cases open the panel they name.
        if (state == "choosing") GameTime.TimeScale = 0.001f;
        else f.T.Runtime.FindByName(state)!.SetActive(true);
        // Read after the state is set up, so that the test asks for an unchanged scale whatever it
        // was, 0.001 when choosing.
        float scale = GameTime.TimeScale;
        PressEscape(f);
        Assert.False(f.Shown("pausepannal"));
        Assert.Equal(scale, GameTime.TimeScale);
    }

    [Theory]
    [InlineData("pausepannal")]
    [InlineData("LevelFail")]
    [InlineData("LevelCompletePannal")]
    public void The_pause_button_hides_under_every_panel_and_comes_back_after(string panel)
    {
        using var f = new FlowFixture(1);
        f.Run(1);
        Assert.True(f.Shown("Pause"));
        f.T.Runtime.FindByName(panel)!.SetActive(true);
        // The button follows the panels from frame to frame, so a frame must pass after each
        // change before it is checked.
        f.Run(1);
        Assert.False(f.Shown("Pause"));
        f.T.Runtime.FindByName(panel)!.SetActive(false);
        f.Run(1);
        Assert.True(f.Shown("Pause"));
    }

    [Fact]
    public void The_fall_turns_the_rider_head_over_heels_forward_and_lands_him_upright()
    {
        using var f = new FlowFixture(1);
        f.Run(1);
        var model = f.Model.Transform;
        var rest = model.Position;
        Assert.Equal(Vector3.UnitY, model.Up);
        // This is the flag the end contact raises; setting it here plays the tumble without the
        // glide, so the model can be compared with its resting place.
        f.Rider.GetComponent<Animator>()!.SetBool("fall", true);
        bool headForward = false, upsideDown = false;
        float highest = rest.Y;
        // 70 frames are 1.4 s, which must cover the whole tumble, since the last checks want the
        // model upright and back at rest.
        for (int i = 0; i < 70; i++)
        {
            f.Run(1);
            var up = model.Up;
            // forward is -Z: the head goes that way first, not backward
            if (up.Y < 0.5f && !upsideDown) headForward |= up.Z < -0.8f;
            // Latched after the forward check above, so only the way down to upside down can count
            // as leading forward. A forward roll takes the up direction from +Y through -Z to -Y,
            // while a backward one would pass through +Z first.
            upsideDown |= up.Y < -0.95f;
            highest = MathF.Max(highest, model.Position.Y);
        }
        Assert.True(headForward, "the head should lead forward");
        Assert.True(upsideDown, "the rider should go over the top");
        Assert.True(highest > rest.Y + 0.3f, "a hop off the lip");
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY, model.Up), 3);
        Assert.Equal(0f, Vector3.Distance(rest, model.Position), 3);
    }
}
