using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.Physics;

/// <summary>
/// Rigid-body integration and trigger-enter detection, once per physics step. Colliders that move
/// with a rigid body are swept from where they were at the last step to where they are now, in
/// steps no longer than their own smallest half extent, so a trigger of any thinness is never
/// crossed unseen (a jump of more than <see cref="TeleportDistance"/> counts as a teleport).
/// </summary>
public sealed class PhysicsWorld
{
    public const float TeleportDistance = 8f;
    private const int MaxSweepSamples = 256;

    private readonly Runtime _runtime;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    // Room for every collider a ride moves with a body, so the first of them does not grow it in play.
    private readonly List<Collider> _movers = new(ExpectedMovers);
    private const int ExpectedMovers = 32;
    // Room for the pairs a ride has touching at once, so a crowded moment does not grow them in play.
    private const int ExpectedTouchingPairs = 64;
    private HashSet<long> _touching = new(ExpectedTouchingPairs);
    private HashSet<long> _touchingNext = new(ExpectedTouchingPairs);
    // Room for the components of any object of a ride, so the first trigger of one with many
    // components does not grow the list in play.
    private readonly List<Component> _deliverSnapshot = new(32);

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    internal int RigVersion { get; private set; }
    public int ColliderCount => _colliders.Count;

    internal void InvalidateRigs() => RigVersion++;
    internal void Add(Collider c) { _colliders.Add(c); RigVersion++; }
    internal void Remove(Collider c) { _colliders.RemoveSame(c); RigVersion++; }
    internal void Add(Rigidbody b) { _bodies.Add(b); RigVersion++; }
    internal void Remove(Rigidbody b) { _bodies.RemoveSame(b); RigVersion++; }

    internal void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
            if (!_bodies[i].IsDestroyed) _bodies[i].Integrate(dt);
        DetectTriggers();
    }

    private void DetectTriggers()
    {
        int version = RigVersion;
        _movers.Clear();
        foreach (var c in _colliders)
            if (c.IsLive && c.Rig(version) != null) _movers.Add(c);

        _touchingNext.Clear();
        foreach (var m in _movers)
        {
            if (!m.IsLive) continue; // hidden by a trigger message earlier in this step
            var rig = m.Rig(version);
            var now = m.WorldCenter;
            var from = m.HasLastCenter && Vector3.Distance(m.LastCenter, now) <= TeleportDistance ? m.LastCenter : now;
            m.GetWorldBounds(from, out var minA, out var maxA);
            m.GetWorldBounds(now, out var minB, out var maxB);
            var sweepMin = Vector3.Min(minA, minB);
            var sweepMax = Vector3.Max(maxA, maxB);

            for (int i = 0; i < _colliders.Count; i++)
            {
                var o = _colliders[i];
                if (o == m || !o.IsLive || !m.IsLive) continue;
                if (!m.IsTrigger && !o.IsTrigger) continue;
                var otherRig = o.Rig(version);
                if (otherRig == rig) continue;
                // a pair of two bodies is handled once, from the collider with the lower id
                if (otherRig != null && o.Id < m.Id && IsMover(o)) continue;
                var oc = o.WorldCenter;
                o.GetWorldBounds(oc, out var omin, out var omax);
                if (omax.X < sweepMin.X || omin.X > sweepMax.X || omax.Y < sweepMin.Y || omin.Y > sweepMax.Y ||
                    omax.Z < sweepMin.Z || omin.Z > sweepMax.Z) continue;
                if (!SweptOverlap(m, from, now, o, oc)) continue;

                long key = PairKey(m.Id, o.Id);
                _touchingNext.Add(key);
                if (!_touching.Contains(key)) Deliver(m, o, version);
            }
        }
        foreach (var m in _movers)
        {
            if (m.IsDestroyed) continue;
            m.LastCenter = m.WorldCenter;
            m.HasLastCenter = true;
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);
    }

    // By identity, in a plain loop: List.Contains would make the default equality comparer for
    // colliders on its first use, which is the first meeting of two moving colliders in a run.
    private bool IsMover(Collider c)
    {
        for (int i = 0; i < _movers.Count; i++)
            if (ReferenceEquals(_movers[i], c)) return true;
        return false;
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static bool SweptOverlap(Collider m, Vector3 from, Vector3 to, Collider o, Vector3 oc)
    {
        float dist = Vector3.Distance(from, to);
        float step = MathF.Max(m.SmallestHalfExtent, 0.005f);
        int samples = Math.Clamp((int)MathF.Ceiling(dist / step), 0, MaxSweepSamples);
        for (int s = samples; s >= 0; s--)
        {
            var p = samples == 0 ? to : Vector3.Lerp(from, to, s / (float)samples);
            if (Overlap.Colliders(m, p, o, oc)) return true;
        }
        return false;
    }

    private void Deliver(Collider a, Collider b, int version)
    {
        Tell(a, b, version);
        Tell(b, a, version);
    }

    private void Tell(Collider self, Collider other, int version)
    {
        if (self.IsDestroyed) return;
        var obj = self.SceneObject;
        TellObject(obj, other);
        var rig = self.Rig(version);
        if (rig != null && !rig.IsDestroyed && rig.SceneObject != obj) TellObject(rig.SceneObject, other);
    }

    private void TellObject(SceneObject obj, Collider other)
    {
        _deliverSnapshot.Clear();
        _deliverSnapshot.AddRange(obj.Components);
        foreach (var c in _deliverSnapshot)
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            try { b.OnTriggerEnter(other); }
            catch (Exception ex) { _runtime.ReportFault(b, nameof(Behaviour.OnTriggerEnter), ex); }
        }
        _deliverSnapshot.Clear();
    }
}
