using System.Numerics;
using System.Runtime.CompilerServices;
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
                BeginQuads();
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
                // A diamond reads as a sparkle or a droplet better than a square.
                float s = size * (1f - 0.35f * age);
                Diamond(emitter.ParticlePosition(i), view.Right * s, view.Up * s, c);
            }
        }
        if (any) EndQuads();
    }

    /// <summary>
    /// Runs each native call the particles make once, with a quad of no area and no colour (it draws
    /// nothing), so that the first particle of a run does not make their call stubs, which allocate.
    /// The calls live in the methods below, compiled once fully optimised (never precompiled, never
    /// recompiled), so the code this warms is the code every later frame runs.
    /// </summary>
    public static void WarmCalls()
    {
        BeginQuads();
        Diamond(Vector3.Zero, Vector3.Zero, Vector3.Zero, default);
        EndQuads();
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void BeginQuads()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void Diamond(Vector3 p, Vector3 right, Vector3 up, Color32 c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X - up.X, p.Y - up.Y, p.Z - up.Z);
        Rlgl.Vertex3f(p.X + right.X, p.Y + right.Y, p.Z + right.Z);
        Rlgl.Vertex3f(p.X + up.X, p.Y + up.Y, p.Z + up.Z);
        Rlgl.Vertex3f(p.X - right.X, p.Y - right.Y, p.Z - right.Z);
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void EndQuads()
    {
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
