using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>Where the eye is this frame: raylib's camera, our culling planes and the billboard axes.</summary>
internal sealed class ViewSetup
{
    private readonly Random _shake = new(7);

    public Camera3D Camera;
    public ViewFrustum Frustum;
    public Vector3 Position;
    public Vector3 Forward;
    public Vector3 Right;
    public Vector3 Up;
    public float Far;
    /// <summary>Beyond this distance everything is the fog's colour, so nothing there needs drawing.</summary>
    public float FogEnd = float.MaxValue;
    /// <summary>Small things past this distance are mostly fog already and are skipped.</summary>
    public float DetailDistance = float.MaxValue;
    /// <summary>Pixels a unit of size covers at unit distance, for skipping what would be a speck.</summary>
    public float PixelsPerUnit;

    /// <summary>
    /// Whether a mesh of this bounding sphere at this squared distance shows: not wholly inside the
    /// fog, and not smaller on screen than a couple of pixels. Vertices are what this machine pays
    /// for, and distant trees and umbrellas have plenty.
    /// </summary>
    public bool WorthDrawing(Vector3 center, float radius, float distanceSquared)
    {
        float distance = MathF.Sqrt(distanceSquared);
        if (distance - radius > FogEnd) return false;
        if (radius < SmallRadius && distance > DetailDistance) return false;
        return distance <= radius || radius * PixelsPerUnit / distance >= MinPixels;
    }

    private const float MinPixels = 1.5f;
    private const float SmallRadius = 4f;
    /// <summary>How far into the fog (0 = where it starts, 1 = where it hides all) small things still draw.</summary>
    private const float DetailFogDepth = 0.6f;

    /// <param name="detailFogDepth">how far into the fog small things still draw (the quality's; 0.6 draws the most)</param>
    public void From(Camera camera, int width, int height, float fogStart, float fogEnd, float detailFogDepth = DetailFogDepth)
    {
        bool fog = fogEnd > fogStart && fogEnd > 0f;
        FogEnd = fog ? fogEnd : float.MaxValue;
        DetailDistance = fog ? fogStart + (fogEnd - fogStart) * detailFogDepth : float.MaxValue;
        var t = camera.Transform;
        var position = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        if (camera.Shake > 0f)
        {
            float s = camera.Shake;
            position += new Vector3(Jitter() * s, Jitter() * s, Jitter() * s * 0.5f);
        }
        float near = Math.Max(0.01f, camera.Near);
        float far = Math.Max(near + 1f, camera.Far);
        float fov = Math.Clamp(camera.FieldOfView, 5f, 170f);
        Position = position;
        Forward = forward;
        Up = up;
        Right = Vector3.Normalize(Vector3.Cross(forward, up));
        Far = far;
        Camera = new Camera3D(position, position + forward, up, fov, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(near, far);
        float aspect = width / (float)Math.Max(1, height);
        PixelsPerUnit = height * 0.5f / MathF.Tan(fov * MathF.PI / 360f);
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov * MathF.PI / 180f, aspect, near, far);
        Frustum = ViewFrustum.FromViewProjection(view * projection);
    }

    private float Jitter() => (float)(_shake.NextDouble() * 2.0 - 1.0);
}
