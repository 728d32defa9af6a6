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

    public void From(Camera camera, int width, int height)
    {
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
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov * MathF.PI / 180f, aspect, near, far);
        Frustum = ViewFrustum.FromViewProjection(view * projection);
    }

    private float Jitter() => (float)(_shake.NextDouble() * 2.0 - 1.0);
}
