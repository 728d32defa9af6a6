using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Daily;

/// <summary>
/// A bare daily stage: a rider body tagged "Player" that a test moves onto trigger objects it
/// builds, frames of 0.02 s (one physics step each), and the calendar's first start a set number
/// of days before now.
/// </summary>
internal sealed class LetterRig : IDisposable
{
    public const float Step = 0.02f;
    private static readonly Vector3 Away = new(0f, -500f, 0f);
    public static readonly DateTime FirstStart = new(2026, 12, 23, 10, 0, 0);
    private float _nextX;

    public LetterRig(int dayIndex = 0, Action<LetterRig>? build = null, ISettingsStore? store = null)
    {
        T = new TestRuntime(store: store);
        T.Store.SetString("DateInitialized", FirstStart.ToString(CultureInfo.CurrentCulture));
        // An hour into the day, away from zero, so truncation lands on the day asked for.
        T.Clock.Now = FirstStart.AddDays(dayIndex).AddHours(dayIndex >= 0 ? 1 : -1);
        T.LoadScene(() =>
        {
            Rider = new SceneObject("Rider", tag: "Player");
            Rider.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            Rider.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
            Rider.Transform.Position = Away;
            build?.Invoke(this);
        });
        T.RunFrames(1, Step);
    }

    public TestRuntime T { get; }
    public SceneObject Rider { get; private set; } = null!;

    /// <summary>A trigger object of its own, spaced from the others so it is met only on purpose.</summary>
    public SceneObject Trigger(string name, bool shown = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(_nextX += 10f, 0f, 0f);
        o.AddComponent(new SphereCollider { Radius = 0.4f, IsTrigger = true });
        o.SetActive(shown);
        return o;
    }

    /// <summary>Carries the rider onto <paramref name="target"/> for a step, then away again.</summary>
    public void Touch(SceneObject target)
    {
        Rider.Transform.Position = target.Transform.Position;
        T.RunFrames(1, Step);
        Rider.Transform.Position = Away;
        T.RunFrames(1, Step);
    }

    public int Get(string key) => T.Store.GetInt(key);

    public void Dispose() => T.Dispose();
}
