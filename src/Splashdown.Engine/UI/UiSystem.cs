using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.UI;

/// <summary>
/// Lays out the interface tree in window pixels, keeps the draw order, and turns pointer presses
/// and scripted clicks into button calls (once a frame, just before Update).
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private readonly Runtime _runtime;
    private readonly List<UiRect> _rects = new();
    // Room for every element a busy screen shows at once, so a panel or banner shown in play (the
    // first ad of a run comes some seconds in) does not grow the lists a layout fills every frame.
    private const int ExpectedShown = 256;
    private readonly List<UiRect> _roots = new(ExpectedShown / 4);
    private readonly List<UiRect> _drawList = new(ExpectedShown);
    private readonly List<UiButton> _queuedClicks = new();
    private readonly List<(UiButton Button, Vector2 At)> _queuedPresses = new();
    private readonly List<UiRect> _childScratch = new();
    private UiButton? _pressed;
    private bool _rootsDirty = true;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        Focus = new UiFocus(this);
    }

    /// <summary>The keyboard and gamepad focus.</summary>
    public UiFocus Focus { get; }

    /// <summary>Every button press, whatever made it (the pointer, a script, a test), just before the button acts.</summary>
    public event Action<UiButton>? Pressed;

    /// <summary>The button the pointer went down on and is still held over or away from, if any.</summary>
    public UiButton? PointerDownOn => _pressed;

    /// <summary>Shown elements in drawing order (back to front), valid after <see cref="Layout"/>.</summary>
    public IReadOnlyList<UiRect> DrawList => _drawList;

    internal void Add(UiRect r) { _rects.Add(r); _rootsDirty = true; }
    internal void Remove(UiRect r)
    {
        _rects.RemoveSame(r);
        _rootsDirty = true;
        if (_pressed?.SceneObject == r.SceneObject) _pressed = null;
        if (Focus.Focused?.SceneObject == r.SceneObject) Focus.Set(null);
    }

    /// <summary>Computes every shown element's box for the current window size and the draw order.</summary>
    public void Layout()
    {
        var input = _runtime.Input;
        float w = Math.Max(1, input.ScreenWidth), h = Math.Max(1, input.ScreenHeight);
        float scale = Math.Min(w / ReferenceWidth, h / ReferenceHeight);
        if (_rootsDirty)
        {
            _roots.Clear();
            foreach (var r in _rects)
                if (ParentRect(r) == null) _roots.Add(r);
            _roots.Sort(static (a, b) => a.SortOrder != b.SortOrder
                ? a.SortOrder.CompareTo(b.SortOrder)
                : a.SceneObject.Serial.CompareTo(b.SceneObject.Serial));
            _rootsDirty = false;
        }
        _drawList.Clear();
        var screen = new UiBox(0, 0, w, h);
        foreach (var root in _roots)
            if (!root.IsDestroyed && root.SceneObject.ActiveInHierarchy) LayoutTree(root, screen, scale);
    }

    internal void HierarchyChanged() => _rootsDirty = true;

    private static UiRect? ParentRect(UiRect r)
    {
        for (var p = r.Transform.Parent; p != null; p = p.Parent)
        {
            var pr = p.SceneObject.GetComponent<UiRect>();
            if (pr != null) return pr;
        }
        return null;
    }

    private void LayoutTree(UiRect r, UiBox parent, float scale)
    {
        var min = new Vector2(parent.X + parent.Width * r.AnchorMin.X, parent.Y + parent.Height * r.AnchorMin.Y) + r.OffsetMin * scale;
        var max = new Vector2(parent.X + parent.Width * r.AnchorMax.X, parent.Y + parent.Height * r.AnchorMax.Y) + r.OffsetMax * scale;
        r.Box = new UiBox(min.X, min.Y, Math.Max(0, max.X - min.X), Math.Max(0, max.Y - min.Y));
        r.Scale = scale;
        _drawList.Add(r);
        VisitChildren(r.Transform, r.Box, scale);
    }

    private void VisitChildren(Transform t, UiBox box, float scale)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy || child.IsDestroyed) continue;
            var cr = child.GetComponent<UiRect>();
            if (cr != null) LayoutTree(cr, box, scale);
            else VisitChildren(child.Transform, box, scale);
        }
    }

    /// <summary>The shown, interactable button on this object name that is topmost, if any.</summary>
    public UiButton? FindShownButton(string objectName)
    {
        Layout();
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var r = _drawList[i];
            if (r.SceneObject.Name != objectName) continue;
            var b = r.SceneObject.GetComponent<UiButton>();
            if (b != null && b.Interactable && b.IsShown) return b;
        }
        return null;
    }

    /// <summary>Every shown, interactable button's object name (for messages and tools).</summary>
    public List<string> ShownButtonNames()
    {
        Layout();
        var names = new List<string>();
        foreach (var r in _drawList)
        {
            var b = r.SceneObject.GetComponent<UiButton>();
            if (b != null && b.Interactable) names.Add(r.SceneObject.Name);
        }
        return names;
    }

    /// <summary>Presses the button at the next interface pass, as a click would.</summary>
    public void QueueClick(UiButton button) => _queuedClicks.Add(button);

    // Where a pointer may land on a button, tried in this order: its middle first, then a grid over it.
    private static readonly Vector2[] s_pressPoints = BuildPressPoints();

    private static Vector2[] BuildPressPoints()
    {
        var points = new List<Vector2> { new(0.5f, 0.5f) };
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                points.Add(new Vector2(0.1f + 0.2f * x, 0.1f + 0.2f * y));
        return points.ToArray();
    }

    /// <summary>
    /// The shown, interactable button of this object name that a pointer could press now, with a
    /// point of it the pointer would hit: a button covered by a blocking panel, another button or
    /// a full-screen ad has no such point.
    /// </summary>
    public UiButton? FindPressableButton(string objectName, out Vector2 point)
    {
        Layout();
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var r = _drawList[i];
            if (r.SceneObject.Name != objectName) continue;
            var b = r.SceneObject.GetComponent<UiButton>();
            if (b != null && b.Interactable && b.IsShown && TryPressPoint(r, b, out point)) return b;
        }
        point = default;
        return null;
    }

    /// <summary>The object names of every button a pointer could press now, back to front.</summary>
    public List<string> PressableButtonNames()
    {
        Layout();
        var names = new List<string>();
        foreach (var r in _drawList)
        {
            var b = r.SceneObject.GetComponent<UiButton>();
            if (b != null && b.Interactable && TryPressPoint(r, b, out _)) names.Add(r.SceneObject.Name);
        }
        return names;
    }

    /// <summary>Presses the button at the next interface pass if a pointer at <paramref name="point"/>
    /// still hits it then, as a click there would.</summary>
    public void QueuePress(UiButton button, Vector2 point) => _queuedPresses.Add((button, point));

    private bool TryPressPoint(UiRect r, UiButton b, out Vector2 point)
    {
        var box = r.Box;
        foreach (var f in s_pressPoints)
        {
            point = new Vector2(box.X + box.Width * f.X, box.Y + box.Height * f.Y);
            if (HitTest(point) == b) return true;
        }
        point = default;
        return false;
    }

    /// <summary>The topmost shown button under the point, unless a blocking panel above it covers the point.</summary>
    public UiButton? HitTest(Vector2 p)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var r = _drawList[i];
            if (!r.Box.Contains(p)) continue;
            var b = r.SceneObject.GetComponent<UiButton>();
            if (b != null) return b.Interactable ? b : null;
            if (r.BlocksInput) return null;
        }
        return null;
    }

    /// <summary>True when the point is over any shown button or blocking panel (not the 3D view).</summary>
    public bool IsOverInterface(Vector2 p)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var r = _drawList[i];
            if (!r.Box.Contains(p)) continue;
            if (r.BlocksInput || r.SceneObject.GetComponent<UiButton>() != null) return true;
        }
        return false;
    }

    internal void ProcessInput()
    {
        Layout();
        var input = _runtime.Input;
        var hovered = HitTest(input.PointerPosition);
        foreach (var r in _drawList)
        {
            var b = r.SceneObject.GetComponent<UiButton>();
            if (b == null) continue;
            b.Hovered = b == hovered;
            b.Pressed = b == _pressed && b.Hovered && input.PointerHeld;
        }
        Focus.Process(input, hovered);
        if (input.PointerPressedThisFrame) _pressed = hovered;
        if (input.PointerReleasedThisFrame)
        {
            if (_pressed != null && _pressed == hovered) Click(_pressed);
            _pressed = null;
        }
        if (_queuedPresses.Count > 0)
        {
            var presses = _queuedPresses.ToArray();
            _queuedPresses.Clear();
            foreach (var (b, at) in presses)
                if (HitTest(at) == b) Click(b);
        }
        if (_queuedClicks.Count > 0)
        {
            var clicks = _queuedClicks.ToArray();
            _queuedClicks.Clear();
            foreach (var b in clicks)
                if (b.IsShown && b.Interactable) Click(b);
        }
    }

    private void Click(UiButton b)
    {
        var action = b.OnClick;
        if (action == null) return;
        Pressed?.Invoke(b);
        _runtime.GuardCall(b.SceneObject.Name, action, "click");
    }
}
