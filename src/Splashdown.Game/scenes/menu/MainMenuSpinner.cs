using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Scenes;

/// <summary>Turns its object about its own up axis and bobs it gently: the menu's turntable, coins and floats.</summary>
public sealed class MainMenuSpinner : Behaviour
{
    /// <summary>Degrees per second about the local up axis.</summary>
    public float DegreesPerSecond = 40f;
    /// <summary>Height of the bob in local units; 0 keeps the object still.</summary>
    public float BobHeight;
    public float BobSeconds = 2.4f;

    private Vector3 _rest;
    private float _clock;

    public override void Start() => _rest = Transform.LocalPosition;

    public override void Update()
    {
        float dt = GameTime.DeltaTime;
        _clock += dt;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * dt * (MathF.PI / 180f));
        if (BobHeight != 0f)
            Transform.LocalPosition = _rest + new Vector3(0f, BobHeight * MathF.Sin(_clock * MathF.Tau / BobSeconds), 0f);
    }
}
