using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Marks, in one tab of the outfit panel, which item the preview shows: its picker button lights up
/// and the caption names it. Reads the previews' own visibility every frame, as the shop does.
/// </summary>
public sealed class OutfitPreviewHighlight : Behaviour
{
    public List<SceneObject> Previews = new();
    /// <summary>The picker buttons, same indexing as the previews.</summary>
    public List<UiButton> Buttons = new();
    /// <summary>The items' display names, same indexing.</summary>
    public List<string> Names = new();
    public UiText? Caption;
    public Color32 Picked = new(255, 184, 28);
    public Color32 Idle = new(46, 150, 240);

    public override void Update()
    {
        for (int k = 0; k < Previews.Count && k < Buttons.Count; k++)
        {
            bool picked = Previews[k].ActiveSelf;
            Buttons[k].Color = picked ? Picked : Idle;
            if (picked && Caption != null && k < Names.Count) Caption.Text = Names[k];
        }
    }
}
