using System.Collections;
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// The drop at the end of a daily slide: at the "End" trigger steering stops, the rider tumbles
/// and glides into the pool, and the stage's panel opens. Unlike a level's end it records nothing;
/// the stage's own end trigger has paid already.
/// </summary>
public sealed class DailyRideEnd : Behaviour
{
    public const float GlideSpeed = 1.5f;
    public const float SplashSeconds = 3.2f;
    public const float PanelSeconds = 1.2f;

    public SceneObject? player;
    public SceneObject? Endcube;
    public SceneObject? CompletePannal;
    public AudioSource? watersplash;
    public ParticleEmitter? rain;

    private bool _gliding;
    private bool _ended;

    public bool Gliding => _gliding;

    public override void OnTriggerEnter(Collider other)
    {
        if (_ended || !other.SceneObject.CompareTag("End")) return;
        _ended = true;
        choosecontrol.touch = false;
        choosecontrol.tilt = false;
        player?.GetComponent<Animator>()?.SetBool("fall", true);
        _gliding = true;
        StartRoutine(Drop());
    }

    private IEnumerator Drop()
    {
        yield return new WaitForSeconds(SplashSeconds);
        watersplash?.Play();
        if (rain != null)
        {
            rain.SceneObject.SetActive(true);
            rain.Play();
        }
        yield return new WaitForSeconds(PanelSeconds);
        _gliding = false;
        CompletePannal?.SetActive(true);
    }

    public override void FixedUpdate()
    {
        if (!_gliding || player == null || Endcube == null) return;
        var t = player.Transform;
        var delta = Endcube.Transform.Position - t.Position;
        float step = GlideSpeed * GameTime.DeltaTime;
        float distance = delta.Length();
        t.Position = distance <= step || distance < 1e-6f ? Endcube.Transform.Position : t.Position + delta / distance * step;
    }
}
