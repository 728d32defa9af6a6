using Splashdown.Engine.Core;

namespace Splashdown.Engine.Rendering;

/// <summary>A view into the scene from its object's transform (looking along -Z).</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 600f;
    /// <summary>The live camera with the highest depth draws the scene.</summary>
    public int Depth { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>A shake the backend adds to the view this frame, in world units (hits).</summary>
    public float Shake { get; set; }

    public bool IsLive => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The camera that draws: the live one with the highest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var list = Runtime.Current?.Render.Cameras;
            if (list == null) return null;
            foreach (var c in list)
                if (c.IsLive && (best == null || c.Depth > best.Depth)) best = c;
            return best;
        }
    }

    internal override void OnRegistered(Runtime runtime) => runtime.Render.Cameras.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Render.Cameras.RemoveSame(this);
}
