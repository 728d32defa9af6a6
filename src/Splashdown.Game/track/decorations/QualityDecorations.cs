using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// The fairground is scenery only: at Low quality its meshes are not drawn (the rides keep running
/// unseen, so switching back shows them where they would be).
/// </summary>
public sealed class QualityDecorations : Behaviour
{
    private readonly List<MeshRenderer> _renderers = new();
    private bool? _shown;

    public override void LateUpdate()
    {
        bool show = PlayerSettings.Current.Quality != QualityLevel.Low;
        if (_shown == show) return;
        _shown = show;
        _renderers.Clear();
        Collect(SceneObject.Transform);
        foreach (var r in _renderers) r.Enabled = show;
    }

    private void Collect(Transform t)
    {
        t.SceneObject.GetComponents(_renderers);
        foreach (var child in t.Children) Collect(child);
    }
}
