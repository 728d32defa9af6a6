using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>Every live particle as a small quad facing the eye, coloured from its start to its end colour by age.</summary>
internal static class ParticleRenderer
{
    public static void Draw(Runtime runtime, ViewSetup view)
    {
        var emitters = runtime.Render.Particles;
        bool any = false;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            int count = emitter.LiveCount;
            if (count == 0 || emitter.IsDestroyed || !emitter.SceneObject.ActiveInHierarchy) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            var start = emitter.StartColor;
            var end = emitter.EndColor;
            float size = emitter.Size;
            for (int i = 0; i < count; i++)
            {
                float age = emitter.ParticleAge01(i);
                var c = Color32.Lerp(start, end, age);
                if (c.A == 0) continue;
                var p = emitter.ParticlePosition(i);
                // A diamond reads as a sparkle or a droplet better than a square.
                float s = size * (1f - 0.35f * age);
                var right = view.Right * s;
                var up = view.Up * s;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(p - up);
                Vertex(p + right);
                Vertex(p + up);
                Vertex(p - right);
            }
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
