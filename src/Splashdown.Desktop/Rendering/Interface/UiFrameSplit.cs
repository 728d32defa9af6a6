using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Sorts the shown elements, frame by frame, into settled ones (unchanged for a while: drawn once
/// into a kept picture and copied from it) and live ones (new, changing, or drawn over something
/// that changes: drawn afresh every frame on top of the kept picture). Changing elements keep a
/// frame's cost low without turning the kept picture over every frame, and a change shows at once,
/// since a changed element is live in the very frame it changes.
/// </summary>
internal sealed class UiFrameSplit
{
    /// <summary>Frames an element must stay the same before it goes into the kept picture.</summary>
    public const int SettleFrames = 30;

    private UiElementLook[] _looks = new UiElementLook[64];
    private UiElementLook[] _previous = new UiElementLook[64];
    private int[] _age = new int[64];
    private int[] _previousAge = new int[64];
    private UiBox[] _ink = new UiBox[64];
    private UiBox[] _previousInk = new UiBox[64];
    private bool[] _live = new bool[64];
    private UiBox[] _livePaints = new UiBox[64];
    private UiRect?[] _kept = new UiRect?[64];
    /// <summary>Where each kept element painted when the picture was drawn.</summary>
    private UiBox[] _keptPaints = new UiBox[64];
    private int _count, _previousCount;
    /// <summary>Elements the kept picture holds, in order; -1 when there is no kept picture.</summary>
    private int _keptCount = -1;

    public int Count => _count;
    public int SettledCount { get; private set; }

    public ref readonly UiElementLook Look(int i) => ref _looks[i];

    public bool IsLive(int i) => _live[i];

    /// <summary>Where element <paramref name="i"/> paints, counting where its text went when last drawn
    /// (see <see cref="UiElementLook.Paints"/>).</summary>
    public UiBox Paints(int i, bool tight = false) => _looks[i].Paints(_ink[i], tight);

    /// <summary>Where element <paramref name="i"/>'s text was drawn this frame (it can spill out of its box).</summary>
    public void SetInk(int i, UiBox ink) => _ink[i] = ink;

    /// <summary>Reads this frame's elements (in drawing order) and decides which are live.</summary>
    public void Update(IReadOnlyList<UiRect> list, float dt)
    {
        (_looks, _previous) = (_previous, _looks);
        (_age, _previousAge) = (_previousAge, _age);
        (_ink, _previousInk) = (_previousInk, _ink);
        _previousCount = _count;
        _count = list.Count;
        EnsureCapacity(_count);
        int cursor = 0;
        for (int i = 0; i < _count; i++)
        {
            _looks[i] = UiElementLook.Capture(list[i], dt);
            int j = FindPrevious(list[i], ref cursor);
            if (j < 0)
            {
                _age[i] = 0;
                _ink[i] = default;
            }
            else
            {
                _age[i] = _looks[i].SameAs(_previous[j]) ? Math.Min(_previousAge[j] + 1, SettleFrames) : 0;
                _ink[i] = _previousInk[j];
            }
        }
        // Previous looks hold references to elements that may be gone: let them go.
        Array.Clear(_previous, 0, _previousCount);
        MarkLive();
    }

    /// <summary>
    /// Live: new or changed within <see cref="SettleFrames"/>, or drawn after a live element and over
    /// it (the kept picture is copied under every live element, so it cannot hold anything that
    /// covers one).
    /// </summary>
    private void MarkLive()
    {
        int liveCount = 0;
        int settled = 0;
        for (int i = 0; i < _count; i++)
        {
            var paints = Paints(i);
            // one that paints nothing (a layout group) is left out of the kept picture: its changes cost nothing
            bool live = _age[i] < SettleFrames || paints.Width <= 0f;
            for (int k = 0; k < liveCount && !live; k++)
                live = UiElementLook.Overlap(paints, _livePaints[k]);
            _live[i] = live;
            if (!live) settled++;
            else if (paints.Width > 0f) _livePaints[liveCount++] = paints;
        }
        SettledCount = settled;
    }

    /// <summary>
    /// The element's index in the previous frame, searched from where the last match was found:
    /// the order seldom changes, so this is a step or two per element.
    /// </summary>
    private int FindPrevious(UiRect rect, ref int cursor)
    {
        for (int n = 0; n < _previousCount; n++)
        {
            int j = (cursor + n) % _previousCount;
            if (!ReferenceEquals(_previous[j].Rect, rect)) continue;
            cursor = j + 1;
            return j;
        }
        return -1;
    }

    /// <summary>True unless the kept picture holds exactly this frame's settled elements, in order.</summary>
    public bool KeptIsStale
    {
        get
        {
            if (_keptCount != SettledCount) return true;
            int k = 0;
            for (int i = 0; i < _count; i++)
                if (!_live[i] && !ReferenceEquals(_kept[k++], _looks[i].Rect)) return true;
            return false;
        }
    }

    /// <summary>
    /// Where the kept picture differs from what is settled now: where the elements that left it
    /// painted and where those that joined it paint. False when it must be drawn whole: there is
    /// none, or settled elements changed their order.
    /// </summary>
    public bool TryChangedArea(out UiBox area)
    {
        area = default;
        if (_keptCount < 0) return false;
        int k = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_live[i]) continue;
            var rect = _looks[i].Rect;
            if (k < _keptCount && ReferenceEquals(_kept[k], rect))
            {
                k++;
                continue;
            }
            int at = KeptIndex(rect, k);
            if (at < 0)
            {
                area = UiElementLook.Add(area, Paints(i, tight: true)); // joined
                continue;
            }
            // the kept ones skipped over must have left; one still settled has moved in the order
            for (; k < at; k++)
            {
                if (IsSettled(_kept[k]!)) return false;
                area = UiElementLook.Add(area, _keptPaints[k]);
            }
            k = at + 1;
        }
        for (; k < _keptCount; k++)
        {
            if (IsSettled(_kept[k]!)) return false;
            area = UiElementLook.Add(area, _keptPaints[k]);
        }
        return true;
    }

    private int KeptIndex(UiRect rect, int from)
    {
        for (int k = from; k < _keptCount; k++)
            if (ReferenceEquals(_kept[k], rect)) return k;
        return -1;
    }

    private bool IsSettled(UiRect rect)
    {
        for (int i = 0; i < _count; i++)
            if (!_live[i] && ReferenceEquals(_looks[i].Rect, rect)) return true;
        return false;
    }

    /// <summary>Records that the kept picture now holds this frame's settled elements (drawn, their ink known).</summary>
    public void MarkKept()
    {
        int k = 0;
        for (int i = 0; i < _count; i++)
            if (!_live[i])
            {
                _keptPaints[k] = Paints(i, tight: true);
                _kept[k++] = _looks[i].Rect;
            }
        Array.Clear(_kept, k, _kept.Length - k);
        _keptCount = k;
    }

    /// <summary>There is no kept picture (none was drawn, or it was lost).</summary>
    public void ForgetKept()
    {
        Array.Clear(_kept);
        _keptCount = -1;
    }

    private void EnsureCapacity(int n)
    {
        if (n <= _looks.Length) return;
        int size = Math.Max(n, _looks.Length * 2);
        Array.Resize(ref _looks, size);
        Array.Resize(ref _previous, size);
        Array.Resize(ref _age, size);
        Array.Resize(ref _previousAge, size);
        Array.Resize(ref _ink, size);
        Array.Resize(ref _previousInk, size);
        Array.Resize(ref _live, size);
        Array.Resize(ref _livePaints, size);
        Array.Resize(ref _kept, size);
        Array.Resize(ref _keptPaints, size);
    }
}
