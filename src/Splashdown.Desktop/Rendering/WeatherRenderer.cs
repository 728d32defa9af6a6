using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Rain as short streaks and snow as little flakes in a box that travels with the eye; drops that
/// leave the box come back in on the other side, so a few hundred fill the view.
/// </summary>
internal sealed class WeatherRenderer
{
    private const int Count = 700;
    /// <summary>Flakes nearer the eye than this are skipped: they would fill the view as big blots.</summary>
    private const float NearestFlake = 2.5f;
    private static readonly Vector3 s_box = new(24f, 16f, 24f);

    private readonly Vector3[] _drops = new Vector3[Count];
    private readonly float[] _phase = new float[Count];
    private bool _placed;
    private float _time;

    public void Draw(Weather weather, ViewSetup view, float dt)
    {
        if (weather == Weather.Clear) return;
        if (!_placed) Place(view.Position);
        _time += dt;
        // Centre the box a little ahead of the eye, where the drops are seen.
        var center = view.Position + view.Forward * (s_box.Z * 0.3f);
        var min = center - s_box * 0.5f;
        bool rain = weather == Weather.Rain;
        var fall = rain ? new Vector3(-1.2f, -16f, -0.6f) : new Vector3(0.3f, -1.1f, 0.15f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(rain ? DrawMode.Lines : DrawMode.Quads);
        if (rain) Rlgl.Color4ub(225, 235, 250, 190);
        else Rlgl.Color4ub(255, 255, 255, 235);
        float flake = 0.045f;
        var right = view.Right * flake;
        var up = view.Up * flake;
        var streak = Vector3.Normalize(fall) * 0.75f;
        for (int i = 0; i < Count; i++)
        {
            var p = _drops[i] + fall * dt;
            if (!rain) p.X += MathF.Sin(_time * 1.3f + _phase[i]) * 0.4f * dt;
            p = Wrap(p, min, s_box);
            _drops[i] = p;
            if (rain)
            {
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
                Rlgl.Vertex3f(p.X - streak.X, p.Y - streak.Y, p.Z - streak.Z);
            }
            else if (Vector3.DistanceSquared(p, view.Position) > NearestFlake * NearestFlake)
            {
                // a square and a diamond over each other: a round-ish flake from two quads
                Vertex(p - right - up);
                Vertex(p + right - up);
                Vertex(p + right + up);
                Vertex(p - right + up);
                var r = (right + up) * 0.7071f * 1.15f;
                var u = (up - right) * 0.7071f * 1.15f;
                Vertex(p - r);
                Vertex(p - u);
                Vertex(p + r);
                Vertex(p + u);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Place(Vector3 around)
    {
        var r = new Random(9);
        for (int i = 0; i < Count; i++)
        {
            _drops[i] = around + new Vector3((float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f) * s_box;
            _phase[i] = (float)r.NextDouble() * MathF.Tau;
        }
        _placed = true;
    }

    private static Vector3 Wrap(Vector3 p, Vector3 min, Vector3 size) =>
        new(WrapAxis(p.X, min.X, size.X), WrapAxis(p.Y, min.Y, size.Y), WrapAxis(p.Z, min.Z, size.Z));

    private static float WrapAxis(float v, float min, float size)
    {
        float t = (v - min) % size;
        if (t < 0f) t += size;
        return min + t;
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
