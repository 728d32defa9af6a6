/*
 * Records engine callbacks, delayed calls and routine progress as lines of the form id.event, so
 * that tests can compare order as plain text. Tests pass the Journal in when they create the
 * probe, because Awake may write to it as soon as the object wakes. Probes given the same list
 * share one timeline, and Id then tells their lines apart.
 */
using System.Collections;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.RuntimeTests;

/// <summary>A behaviour that writes every callback it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal = new();
    public string Id = "p";
    public int Ticks;
    public List<string> Entered = new();

    private void Note(string what) => Journal.Add($"{Id}.{what}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() { Ticks++; Note("Update"); }
    public override void LateUpdate() => Note("LateUpdate");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// The other object's name goes into both lists: Entered for tests about contacts alone, the
    /// journal for their place among the other callbacks.
    /// </summary>
    public override void OnTriggerEnter(Collider other) { Entered.Add(other.SceneObject.Name); Note("Trigger:" + other.SceneObject.Name); }

    public void Ping() => Note("Ping");

    /// <summary>
    /// Notes before it yields, so a full run leaves as many lines as frames; 0 leaves none.
    /// </summary>
    public IEnumerator EveryFrame(int frames)
    {
        for (int i = 0; i < frames; i++) { Note("Routine"); yield return null; }
    }

    public IEnumerator AfterSeconds(float s)
    {
        yield return new WaitForSeconds(s);
        Note("Waited");
    }

    public IEnumerator AtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Note("EndOfFrame");
    }
}
