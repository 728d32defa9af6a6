using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Tests.RuntimeTests;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(10, 20, 330)]
    [InlineData(350, 90, 15)]
    [InlineData(45, 180, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.FromQuaternion(q);
        var again = EulerAngles.ToQuaternion(back);
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.9999f);
        Assert.InRange(back.X, 0f, 360f);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Roll_is_applied_before_pitch_and_yaw()
    {
        // z then x then y: a roll of 90 followed by a yaw of 90 sends right (+X) to down... check one axis
        var q = EulerAngles.ToQuaternion(new Vector3(0, 90, 90));
        var right = Vector3.Transform(Vector3.UnitX, q);
        // roll 90 about Z: X -> Y; yaw 90 about Y leaves Y alone
        Assert.Equal(1f, right.Y, 4);
    }

    [Fact]
    public void World_values_follow_the_parent_chain()
    {
        using var t = new TestRuntime();
        t.LoadScene(() => { });
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -1); // one unit ahead of the parent
        var p = child.Transform.Position;
        Assert.Equal(9f, p.X, 4); // parent faces -X after a yaw of 90
        child.Transform.Position = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(0, 5, 0), child.Transform.Position, new Vec3Comparer());
        Assert.False(parent.ActiveSelf && !child.ActiveInHierarchy);
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    private sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
