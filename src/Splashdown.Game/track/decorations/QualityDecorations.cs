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
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].Enabled = show;
    }

    private void Collect(Transform t)
    {
        t.SceneObject.GetComponents(_renderers);
        // by index: foreach over the read-only list would box an enumerator for every object walked
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
