/*
 * Compares the world values a Transform keeps with values worked out from scratch by the helpers
 * at the end. The tests share a small tree of objects: they read its world values so that there is
 * something kept, change the tree, and call AssertFresh on the transforms. The changes cover
 * moving, turning, scaling, reparenting, destroying and moving during a frame. The runtime has to
 * be created and a scene loaded or loading before a Tree is built, because its objects belong to
 * that runtime.
 */
using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Tests.RuntimeTests;

/// <summary>
/// World matrices and rotations are kept between changes: whatever changes, and in whatever order
/// values were read before, every transform must give exactly what working it out afresh from the
/// local values up the chain gives.
/// </summary>
public class TransformCacheTests
{
    /// <summary>Root A with child B and grandchild C; D a root of its own.</summary>
    public sealed class Tree
    {
        public readonly SceneObject A, B, C, D;

        /// <summary>
        /// Positions, turns and scales are uneven on purpose of the comparison: with plain values,
        /// a product taken in the wrong order or a missed parent could still give the right answer.
        /// </summary>
        public Tree()
        {
            A = new SceneObject("A");
            A.Transform.LocalPosition = new Vector3(3, 1, -2);
            A.Transform.LocalEulerAngles = new Vector3(10, 40, 0);
            A.Transform.LocalScale = new Vector3(2, 2, 2);
            B = new SceneObject("B", A.Transform);
            B.Transform.LocalPosition = new Vector3(0, 1, -4);
            B.Transform.LocalEulerAngles = new Vector3(0, -30, 15);
            C = new SceneObject("C", B.Transform);
            C.Transform.LocalPosition = new Vector3(1, 0, 0);
            C.Transform.LocalScale = new Vector3(1, 0.5f, 1);
            D = new SceneObject("D");
            D.Transform.LocalPosition = new Vector3(-5, 0, 7);
            D.Transform.LocalEulerAngles = new Vector3(0, 120, 0);
        }

        public SceneObject[] All => [A, B, C, D];
    }

    /// <summary>
    /// The case names are the keys of Steps, so a new entry there becomes a new test case without
    /// further wiring. The names alone are passed, and the test looks the actions up again.
    /// </summary>
    public static TheoryData<string> Cases => new(Steps.Keys);

    /// <summary>
    /// The steps of a case run in order on one tree, each starting from what the one before left.
    /// The order is part of the case: moving a parent after its child checks that the child's kept
    /// values go stale through the parent alone.
    /// </summary>
    private static readonly Dictionary<string, Action<Tree>[]> Steps = new()
    {
        ["child moved after its parent moved"] =
        [
            t => t.A.Transform.LocalPosition += new Vector3(1, 0, 0),
            t => t.B.Transform.LocalPosition += new Vector3(0, 0, 2),
            t => t.A.Transform.LocalPosition += new Vector3(0, 3, 0),
        ],
        ["the root turned, scaled and turned again"] =
        [
            t => t.A.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.1f, 0f),
            t => t.A.Transform.LocalScale = new Vector3(1, 3, 1),
            t => t.A.Transform.Rotate(new Vector3(0, 45, 0)),
            t => t.A.Transform.LocalEulerAngles = new Vector3(5, 5, 5),
        ],
        ["the middle placed by world position, rotation and a look"] =
        [
            t => t.B.Transform.Position = new Vector3(4, 4, 4),
            t => t.B.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0.3f),
            t => t.B.Transform.Translate(new Vector3(0, -1, 0)),
            t => t.B.Transform.LookAt(Vector3.Zero, Vector3.UnitY),
            t => t.B.Transform.EulerAngles = new Vector3(0, 200, 0),
        ],
        ["reparented keeping its world place, then the old and new parents moved"] =
        [
            t => t.C.Transform.SetParent(t.D.Transform),
            t => t.B.Transform.LocalPosition += new Vector3(9, 0, 0),
            t => t.D.Transform.LocalPosition += new Vector3(0, 0, -3),
        ],
        ["reparented without keeping its world place, then moved back"] =
        [
            t => t.B.Transform.SetParent(t.D.Transform, worldPositionStays: false),
            t => t.D.Transform.LocalEulerAngles = new Vector3(0, 10, 0),
            t => t.B.Transform.SetParent(t.A.Transform),
            t => t.A.Transform.LocalPosition = Vector3.Zero,
        ],
        ["detached to the root, then its old parent moved"] =
        [
            t => t.B.Transform.SetParent(null),
            t => t.A.Transform.LocalPosition += new Vector3(0, 5, 0),
            t => t.B.Transform.LocalPosition += new Vector3(0, 5, 0),
        ],
        ["a value set to what it already was"] =
        [
            t => t.A.Transform.LocalPosition = t.A.Transform.LocalPosition,
            t => t.C.Transform.Position = t.C.Transform.Position,
            t => t.A.Transform.LocalPosition += new Vector3(0, 0, 1),
        ],
    };

    /// <summary>
    /// Checking after each step, and not only at the end, names the step that left a stale value.
    /// It also stops a later change from covering up an earlier miss.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void World_values_match_a_fresh_walk_up_the_chain_after_every_change(string name)
    {
        using var runtime = new TestRuntime();
        runtime.LoadScene(() => { });
        var tree = new Tree();
        for (int i = 0; i < Steps[name].Length; i++)
        {
            // read first, so each change has kept values to make stale (reading only some would
            // leave others never worked out, which proves nothing)
            foreach (var o in tree.All) _ = (o.Transform.LocalToWorld, o.Transform.Rotation);
            Steps[name][i](tree);
            foreach (var o in tree.All) AssertFresh(o.Transform, $"{name}, step {i + 1}, {o.Name}");
        }
    }

    /// <summary>
    /// C is two levels below A, so hiding has to reach past the direct children, and showing A has
    /// to bring C back. Moving C under the hidden D hides it at once, while its former parent B
    /// stays shown.
    /// </summary>
    [Fact]
    public void Hiding_an_ancestor_hides_the_whole_subtree_and_a_child_moved_under_a_hidden_parent_is_hidden()
    {
        using var runtime = new TestRuntime();
        runtime.LoadScene(() => { });
        var tree = new Tree();
        tree.A.SetActive(false);
        Assert.False(tree.C.ActiveInHierarchy);
        tree.A.SetActive(true);
        Assert.True(tree.C.ActiveInHierarchy);
        tree.D.SetActive(false);
        tree.C.Transform.SetParent(tree.D.Transform);
        Assert.False(tree.C.ActiveInHierarchy);
        Assert.True(tree.B.ActiveInHierarchy);
        AssertFresh(tree.C.Transform, "C under D");
    }

    /// <summary>
    /// Destroying B takes its child C with it. A is moved afterwards, when B and C are already
    /// destroyed, and their world values must still agree with whatever parent chain they now
    /// report.
    /// </summary>
    [Fact]
    public void Destroying_a_parent_leaves_the_survivors_and_the_destroyed_consistent()
    {
        using var runtime = new TestRuntime();
        runtime.LoadScene(() => { });
        var tree = new Tree();
        foreach (var o in tree.All) _ = o.Transform.LocalToWorld;
        tree.B.Destroy();
        runtime.RunFrames(1);
        Assert.True(tree.C.IsDestroyed);
        tree.A.Transform.LocalPosition += new Vector3(1, 1, 1);
        foreach (var o in tree.All) AssertFresh(o.Transform, o.Name);
    }

    private sealed class MovesInLateUpdate : Behaviour
    {
        public override void LateUpdate() => Transform.LocalPosition += new Vector3(0.5f, 0, 0);
    }

    /// <summary>
    /// The draw callback runs inside Frame, after the late updates. The child C is checked there
    /// because it depends on a root that has only just moved; a matrix kept from before the move
    /// would be drawn in the old place.
    /// </summary>
    [Fact]
    public void A_parent_moved_in_late_update_is_drawn_where_it_now_is_with_its_children()
    {
        using var runtime = new TestRuntime();
        Tree tree = null!;
        runtime.LoadScene(() =>
        {
            tree = new Tree();
            tree.A.AddComponent<MovesInLateUpdate>();
        });
        int drawn = 0;
        for (int frame = 0; frame < 3; frame++)
        {
            runtime.Runtime.Frame(1f / 60f, () =>
            {
                AssertFresh(tree.C.Transform, $"frame {frame}");
                drawn++;
            });
        }
        // The checks sit inside the callback, so if it were not called they would pass unnoticed.
        // The count rules that out.
        Assert.Equal(3, drawn);
        // the draws saw it move: three late updates of half a unit along the root's own x
        Assert.Equal(3 + 1.5f, tree.A.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// The comparison is exact, with no tolerance. Transform must therefore multiply in the same
    /// order and normalise at the same places as the helpers below; a change that is equal in
    /// mathematics but rounds differently will fail here.
    /// </summary>
    private static void AssertFresh(Transform t, string where)
    {
        Assert.True(FreshMatrix(t) == t.LocalToWorld, $"{where}: world matrix");
        Assert.True(FreshRotation(t) == t.Rotation, $"{where}: world rotation");
        // A root's local position is its world position. Otherwise the local point goes through
        // the parent's full matrix, so the parent's scale and turn act on it too, not just its
        // position.
        var position = t.Parent == null ? t.LocalPosition : Vector3.Transform(t.LocalPosition, FreshMatrix(t.Parent));
        Assert.True(position == t.Position, $"{where}: world position");
    }

    /// <summary>
    /// System.Numerics treats vectors as rows, so the local matrix comes first and the parent's
    /// after it. For C this unrolls to C × B × A, and the walk ends at the object without a parent.
    /// </summary>
    private static Matrix4x4 FreshMatrix(Transform t) => t.Parent == null ? t.LocalMatrix : t.LocalMatrix * FreshMatrix(t.Parent);

    /// <summary>
    /// Quaternions multiply the other way round from the matrices: the parent stands on the left
    /// because the right-hand factor is applied first. The product is normalised at each level
    /// below the root, while the root's own rotation is taken as it stands.
    /// </summary>
    private static Quaternion FreshRotation(Transform t) =>
        t.Parent == null ? t.LocalRotation : Quaternion.Normalize(FreshRotation(t.Parent) * t.LocalRotation);
}
