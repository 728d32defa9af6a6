/*
 * Checks that a key press is judged from how the key stands when a frame runs, not from each write
 * to it in between.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;

namespace Splashdown.Tests.RuntimeTests;

public class InputStateTests
{
    private sealed class PressCounter : Behaviour
    {
        public int Presses;
        public override void Update() { if (GameInput.WasPressed(Key.Escape)) Presses++; }
    }

    [Fact]
    public void A_key_rewritten_every_frame_by_two_sources_is_pressed_once()
    {
        using var t = new TestRuntime();
        PressCounter c = null!;
        t.LoadScene(() => c = new SceneObject("c").AddComponent<PressCounter>());
        // Every pass writes false and then true before the frame. If each write counted as a
        // change, the counter would reach 10 instead of 1.
        for (int i = 0; i < 10; i++)
        {
            t.Runtime.Input.SetKey(Key.Escape, false); // the window: not held on the keyboard
            t.Runtime.Input.SetKey(Key.Escape, true);  // a script holding it on top
            t.RunFrames(1);
        }
        Assert.Equal(1, c.Presses);
        // The release has to last through a frame of its own to make the next hold a new press.
        t.Runtime.Input.SetKey(Key.Escape, false);
        t.RunFrames(1);
        t.Runtime.Input.SetKey(Key.Escape, true);
        t.RunFrames(1);
        Assert.Equal(2, c.Presses);
    }
}
