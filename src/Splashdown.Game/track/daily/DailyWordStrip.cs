using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// The stage's word across the top of the ride's screen: the letters before the one now shown
/// along the slide are lit, so progress carried over from an earlier ride shows too. Once no
/// letter is left to take, the whole word is lit.
/// </summary>
public sealed class DailyWordStrip : Behaviour
{
    public List<SceneObject> letters = new();
    public List<UiPanel> tiles = new();
    public List<Color32> colors = new();
    public Color32 unlit = new(20, 36, 70, 150);

    private int _lit = -1;

    public int Lit => _lit;

    public override void Update()
    {
        int lit = letters.Count;
        for (int i = 0; i < letters.Count; i++)
        {
            if (!letters[i].ActiveSelf) continue;
            lit = i;
            break;
        }
        if (lit == _lit) return;
        _lit = lit;
        for (int i = 0; i < tiles.Count; i++)
            tiles[i].Color = i < lit && i < colors.Count ? colors[i] : unlit;
    }
}
