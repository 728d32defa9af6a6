using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Track;

/// <summary>
/// For ten seconds after a magnet is taken, coins near the magnet in the rider's hand fly to it.
/// A second magnet while one works does not lengthen it.
/// </summary>
public sealed class Magnet : Behaviour
{
    private const float Duration = 10f;
    private const float Reach = 1f;
    private const float PullSpeed = 4f;

    private bool magnetCarry;
    private float time;

    /// <summary>The coins that can be pulled: every coin shown. A list, refilled in place.</summary>
    public List<SceneObject> COINS = new();
    /// <summary>The magnet model at the rider's hand (tag "hand"); looked up again at every use.</summary>
    public SceneObject? handmagnet;
    public SceneObject? magneteffect;
    public AudioSource? magnetaudio;
    public SceneObject? magnetimage;

    public override void Start()
    {
        Runtime.Current!.FindAllWithTag("coins", COINS);
        handmagnet = Runtime.Current!.FindWithTag("hand");
    }

    public override void Update()
    {
        // Rows of coins switch on as the rider goes, so the list is refreshed while pulling.
        if (magnetCarry) Runtime.Current!.FindAllWithTag("coins", COINS);
        handmagnet = Runtime.Current!.FindWithTag("hand");
        var renderer = HandRenderer(handmagnet);
        if (renderer != null) renderer.Enabled = magnetCarry;
        magnetimage?.SetActive(magnetCarry);
    }

    public override void FixedUpdate()
    {
        if (!magnetCarry) return;
        float step = GameTime.FixedDeltaTime;
        time += step;
        if (time >= Duration)
        {
            magnetCarry = false;
            time = 0f;
            magneteffect?.SetActive(false);
        }
        // The step that ends the magnet still pulls.
        for (int i = 0; i < COINS.Count; i++)
        {
            var coin = COINS[i];
            handmagnet = Runtime.Current!.FindWithTag("hand");
            if (handmagnet == null) continue;
            var toHand = handmagnet.Transform.Position - coin.Transform.Position;
            float distance = toHand.Length();
            if (distance < Reach && distance > 0f)
                coin.Transform.Position += toHand / distance * (PullSpeed * step);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Magnet")) return;
        if (magnetimage != null && magnetimage.ActiveSelf) magnetimage.SetActive(false);
        other.SceneObject.SetActive(false);
        magnetaudio?.Play();
        magnetCarry = true;
        var renderer = HandRenderer(Runtime.Current!.FindWithTag("hand"));
        if (renderer != null) renderer.Enabled = true;
        magneteffect?.SetActive(true);
        Prefs.AddInt("Magnet", 1);
    }

    // Without an object tagged "hand" there is no model to show or hide: nothing happens.
    private static MeshRenderer? HandRenderer(SceneObject? hand) => hand?.GetComponentInChildren<MeshRenderer>(includeHidden: true);
}
