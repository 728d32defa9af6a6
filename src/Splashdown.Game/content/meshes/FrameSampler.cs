using System.Numerics;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The slide's frame at a distance along its path: the pipe's axis point and three unit directions
/// (along the path, the pipe's up, and its right). The mesh builders only read frames through this,
/// so they need not know how the path is made.
/// </summary>
public delegate void FrameSampler(float distance, out Vector3 position, out Vector3 tangent, out Vector3 up, out Vector3 right);
