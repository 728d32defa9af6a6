using System.Collections;
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Ride;

/// <summary>
/// The end of the slide: on the "End" trigger steering stops, the level is recorded as completed,
/// the rider tumbles and glides into the pool, and the level-complete panel opens 5 s of game time
/// after the contact (3.2 s to the splash, 1.2 s to the splash overlay, 0.6 s to the panel).
/// </summary>
public sealed class LevelComplete : Behaviour
{
    public const float GlideSpeed = 1.5f;

    /// <summary>The rider object: its animator plays the fall and it glides to <see cref="Endcube"/>.</summary>
    public SceneObject? player;
    /// <summary>The end marker in the pool.</summary>
    public SceneObject? Endcube;
    public SceneObject? LevelCompletePannal;
    public AudioSource? watersplash;
    /// <summary>The splash effect at the pool.</summary>
    public ParticleEmitter? rain;
    /// <summary>The splash overlay over the view.</summary>
    public SceneObject? rainimage;
    /// <summary>Whether reaching the pool records the level as completed; a race does not.</summary>
    public bool RecordsCompletion = true;

    private bool move;
    private Animator? anim;

    /// <summary>True while the rider glides toward the end marker.</summary>
    public bool Gliding => move;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("End")) return;
        choosecontrol.touch = false;
        choosecontrol.tilt = false;
        if (RecordsCompletion) RecordCompleted(mainmenumanager.levelnum);
        anim = player?.GetComponent<Animator>();
        anim?.SetBool("fall", true);
        move = true;
        StartRoutine(EndDrop());
    }

    // Replaying an earlier level must not lock the levels already opened, so the stored number
    // only ever rises.
    private static void RecordCompleted(int level)
    {
        if (level > Prefs.GetInt("unlockstatus")) Prefs.SetInt("unlockstatus", level);
    }

    private IEnumerator EndDrop()
    {
        yield return new WaitForSeconds(3.2f);
        watersplash?.Play();
        if (rain != null)
        {
            rain.SceneObject.SetActive(true);
            rain.Play();
        }
        yield return new WaitForSeconds(1.2f);
        rainimage?.SetActive(true);
        yield return new WaitForSeconds(0.6f);
        move = false;
        LevelCompletePannal?.SetActive(true);
    }

    public override void FixedUpdate()
    {
        if (!move || player == null || Endcube == null) return;
        var t = player.Transform;
        t.Position = MoveTowards(t.Position, Endcube.Transform.Position, GlideSpeed * GameTime.DeltaTime);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length();
        if (distance <= maxStep || distance < 1e-6f) return to;
        return from + delta / distance * maxStep;
    }
}
