using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Track;

/// <summary>
/// Swaps the tube rider for the skateboard rider for ten seconds of counted time, hidden behind a
/// 0.7 s puff at each change-over. A barrier hit ends the board early by filling its time.
/// </summary>
public sealed class skateboard : Behaviour
{
    private const float Duration = 10f;
    private const float ChangeOver = 0.7f;

    /// <summary>Seconds the board has been in use; kept across scene loads, cleared when a level starts.</summary>
    public static float time;

    private bool skateboardcarry;

    public SceneObject? SkateBoardPlayer;
    /// <summary>The rider in the tube.</summary>
    public SceneObject? CabPlayer;
    /// <summary>The change-over effect.</summary>
    public SceneObject? magic;
    public AudioSource? magicsound;
    public SceneObject? SkateBoardImage;

    // made ready as the scene loads, so the first pickup of a run allocates nothing in play
    public override void Awake() => PrepareInvoke("ActiveSkateboard", "magicfalse");

    public override void Start() => time = 0f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("SkateBoard")) return;
        other.SceneObject.SetActive(false);
        CabPlayer?.SetActive(false);
        magic?.SetActive(true);
        magicsound?.Play();
        if (SkateBoardImage != null && SkateBoardImage.ActiveSelf) SkateBoardImage.SetActive(false);
        SkateBoardImage?.SetActive(true);
        Invoke("ActiveSkateboard", ChangeOver);
        Prefs.AddInt("SkateBoard", 1);
    }

    public void ActiveSkateboard()
    {
        magic?.SetActive(false);
        skateboardcarry = true;
        SkateBoardPlayer?.SetActive(true);
    }

    public override void FixedUpdate()
    {
        if (!skateboardcarry) return;
        time += GameTime.FixedDeltaTime;
        if (time < Duration) return;
        skateboardcarry = false;
        magic?.SetActive(true);
        SkateBoardPlayer?.SetActive(false);
        magicsound?.Play();
        time = 0f;
        SkateBoardImage?.SetActive(false);
        Invoke("magicfalse", ChangeOver);
    }

    public void magicfalse()
    {
        magic?.SetActive(false);
        CabPlayer?.SetActive(true);
    }
}
