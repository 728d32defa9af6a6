using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Ride;

/// <summary>The ride's particle effects: bright sparkles, puffs and splashes, made in one place so
/// they share a look.</summary>
public static class Sparkles
{
    /// <summary>A world-space burst that a behaviour moves to where something happened and plays.</summary>
    public static ParticleEmitter Burst(string name, Color32 start, Color32 end, int count = 18, float speed = 2.2f,
        float size = 0.07f, float lifetime = 0.55f, float gravity = -3f)
    {
        var obj = new SceneObject(name);
        return obj.AddComponent(new ParticleEmitter
        {
            MaxParticles = count * 4,
            BurstCount = count,
            Rate = 0f,
            Speed = speed,
            Spread = 1f,
            Lifetime = lifetime,
            Size = size,
            Gravity = new Vector3(0, gravity, 0),
            EmitBox = new Vector3(0.08f),
            StartColor = start,
            EndColor = end,
        });
    }

    /// <summary>An effect on the rider that plays while its object is shown: a burst when shown,
    /// then a steady stream.</summary>
    public static SceneObject Aura(string name, Transform parent, Vector3 localPosition, Color32 start, Color32 end,
        int burst, float rate, float speed, float size, float lifetime, float gravity, Vector3 emitBox)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.AddComponent(new ParticleEmitter
        {
            MaxParticles = Math.Max(32, burst + (int)(rate * lifetime * 1.5f) + 8),
            BurstCount = burst,
            Rate = rate,
            Speed = speed,
            Spread = 1f,
            Direction = Vector3.UnitY,
            Lifetime = lifetime,
            Size = size,
            Gravity = new Vector3(0, gravity, 0),
            EmitBox = emitBox,
            StartColor = start,
            EndColor = end,
            PlayOnEnable = true,
        });
        obj.SetActive(false);
        return obj;
    }
}
