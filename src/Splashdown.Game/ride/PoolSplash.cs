using System.Numerics;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Game.Ride;

/// <summary>The big splash where the rider lands in the pool: its sound and its spray of water.</summary>
public static class PoolSplash
{
    public static AudioSource CreateSound(SceneObject at)
    {
        var obj = new SceneObject("watersplash");
        obj.Transform.Position = at.Transform.Position;
        return obj.AddComponent(new AudioSource { Clip = SoundBank.Get("watersplash"), Volume = 1f });
    }

    /// <summary>A hidden fountain of droplets at the landing point; showing it and playing it
    /// throws a tall burst and a short trail of foam after it.</summary>
    public static ParticleEmitter CreateSplash(SceneObject at)
    {
        var obj = new SceneObject("rain");
        obj.Transform.Position = at.Transform.Position - new Vector3(0f, 0.6f, 0f);
        var splash = obj.AddComponent(new ParticleEmitter
        {
            MaxParticles = 240,
            BurstCount = 150,
            Rate = 70f,
            Duration = 1.1f,
            Lifetime = 1.3f,
            Speed = 5.5f,
            Spread = 0.38f,
            Direction = Vector3.UnitY,
            Gravity = new Vector3(0f, -9.8f, 0f),
            EmitBox = new Vector3(0.6f, 0.05f, 0.6f),
            StartColor = new Color32(235, 250, 255, 255),
            EndColor = new Color32(140, 215, 255, 0),
            Size = 0.14f,
        });
        obj.SetActive(false);
        return splash;
    }
}
