using System.Numerics;

namespace Splashdown.Game.Track;

/// <summary>Gives the world pose of a point on the slide's surface: distance along the path and angle
/// around the pipe (0 the bottom). The rotation's up is the surface normal, its forward the path's.</summary>
public delegate void ItemPlacer(float distance, float angleDegrees, out Vector3 position, out Quaternion rotation);
