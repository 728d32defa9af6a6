using System.Numerics;
using Splashdown.Engine.Input;

namespace Splashdown.Engine.UI;

/// <summary>
/// The keyboard and gamepad focus: one button at a time, moved with the arrows, d-pad or stick to the
/// nearest reachable button in that direction, pressed with Enter, Space or A. A button is reachable
/// when it is shown, interactable, focusable and not covered where it sits, so a modal panel, which
/// covers the window, keeps the focus among its own buttons.
/// </summary>
public sealed class UiFocus
{
    private readonly UiSystem _ui;
    private readonly List<UiButton> _candidates = new();
    private bool _fromKeys;

    internal UiFocus(UiSystem ui) => _ui = ui;

    public UiButton? Focused { get; private set; }

    /// <summary>While set the keys do not move or press the focus (a key is being rebound).</summary>
    public bool Suspended { get; set; }

    public void Set(UiButton? button)
    {
        if (Focused == button) return;
        if (Focused != null) Focused.Focused = false;
        Focused = button;
        if (button != null) button.Focused = true;
    }

    /// <summary>Every reachable button, in drawing order.</summary>
    public IReadOnlyList<UiButton> Reachable()
    {
        _candidates.Clear();
        var list = _ui.DrawList;
        for (int i = 0; i < list.Count; i++) // by index: this may run every frame, and must not allocate
        {
            var b = list[i].SceneObject.GetComponent<UiButton>();
            if (b != null && IsReachable(b)) _candidates.Add(b);
        }
        return _candidates;
    }

    internal bool IsReachable(UiButton b)
    {
        if (!b.Focusable || !b.Interactable || !b.IsShown) return false;
        var rect = b.SceneObject.GetComponent<UiRect>();
        return rect != null && rect.Box.Width > 0f && _ui.HitTest(rect.Box.Center) == b;
    }

    /// <summary>Once a frame, after the pointer: drops a focus that can no longer be reached, then
    /// applies this frame's navigation and press keys.</summary>
    internal void Process(InputState input, UiButton? hovered)
    {
        if (input.PointerDelta != Vector2.Zero)
        {
            _fromKeys = false;
            if (hovered != null && hovered.Focusable) Set(hovered);
        }
        if (Focused != null && !IsReachable(Focused)) Set(null);
        // Played from the keys, a new screen (or the one a closed panel uncovers) gets the focus at once.
        if (Focused == null && _fromKeys && !Suspended) Set(First());
        if (Suspended) return;

        var direction = Direction(input);
        if (direction != Vector2.Zero || Pressed(input)) _fromKeys = true;
        if (direction != Vector2.Zero)
        {
            Set(Focused == null ? First() : Nearest(Focused, direction) ?? Focused);
            return;
        }
        if (!Pressed(input)) return;
        if (Focused == null) Set(First());
        else _ui.QueueClick(Focused);
    }

    private static Vector2 Direction(InputState input)
    {
        if (input.WasPressed(Key.Up) || input.WasPressed(Key.PadUp)) return -Vector2.UnitY;
        if (input.WasPressed(Key.Down) || input.WasPressed(Key.PadDown)) return Vector2.UnitY;
        if (input.WasPressed(Key.Left) || input.WasPressed(Key.PadLeft)) return -Vector2.UnitX;
        if (input.WasPressed(Key.Right) || input.WasPressed(Key.PadRight)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    private static bool Pressed(InputState input) =>
        input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.PadA);

    /// <summary>Where the focus lands on a screen: its marked button, else its biggest.</summary>
    private UiButton? First()
    {
        UiButton? best = null;
        float bestArea = -1f;
        var reachable = Reachable();
        for (int i = 0; i < reachable.Count; i++)
        {
            var b = reachable[i];
            if (b.FocusFirst) return b;
            var box = b.SceneObject.GetComponent<UiRect>()!.Box;
            float area = box.Width * box.Height;
            if (area > bestArea + 0.5f)
            {
                best = b;
                bestArea = area;
            }
        }
        return best;
    }

    /// <summary>The reachable button nearest in the direction, favouring ones straight ahead over
    /// ones off to the side.</summary>
    private UiButton? Nearest(UiButton from, Vector2 direction)
    {
        var origin = from.SceneObject.GetComponent<UiRect>()!.Box;
        UiButton? best = null;
        float bestScore = float.MaxValue;
        var reachable = Reachable();
        for (int i = 0; i < reachable.Count; i++)
        {
            var b = reachable[i];
            if (b == from) continue;
            var box = b.SceneObject.GetComponent<UiRect>()!.Box;
            float along = Gap(origin, box, direction);
            if (along < 0f) continue;
            // Sideways, what counts is how far apart the two boxes' spans are (nothing when they
            // overlap), with the centres' offset only to settle near ties.
            var offset = box.Center - origin.Center;
            float across = direction.X != 0f ? SpanGap(origin.Y, origin.Bottom, box.Y, box.Bottom)
                : SpanGap(origin.X, origin.Right, box.X, box.Right);
            float centres = MathF.Abs(direction.X != 0f ? offset.Y : offset.X);
            float score = along + across * 3f + centres * 0.25f;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private static float SpanGap(float a0, float a1, float b0, float b1) => Math.Max(0f, Math.Max(b0 - a1, a0 - b1));

    /// <summary>How far the box lies beyond the origin's edge in the direction (by centres when they
    /// overlap); negative when it is not in that direction at all.</summary>
    private static float Gap(UiBox origin, UiBox box, Vector2 direction)
    {
        float centres = Vector2.Dot(box.Center - origin.Center, direction);
        if (centres <= 0.5f) return -1f;
        float edges = direction.X > 0f ? box.X - origin.Right
            : direction.X < 0f ? origin.X - box.Right
            : direction.Y > 0f ? box.Y - origin.Bottom
            : origin.Y - box.Bottom;
        return Math.Max(0f, edges);
    }
}
