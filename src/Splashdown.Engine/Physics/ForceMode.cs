/*
 * Selects whether Rigidbody scales a push by mass, step time, both or neither.
 */
namespace Splashdown.Engine.Physics;

public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }
