/*
 * Checks how transforms behave as a tree: reparenting with and without keeping the world pose,
 * conversion of points, sibling order, refused cycles and moves that must not allocate. Each test
 * builds a few objects in a fresh scene, changes their parents or order, and reads back both local
 * and world values. World values are compared approximately because they pass through rotations
 * and scales, while untouched local values are compared exactly.
 */
using System.Numerics;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Scenes;

public sealed class TransformHierarchyTests
{
    /// <summary>
    /// The parent scale is a single number because a rotated child under an uneven scale would be
    /// sheared, and no three-part scale can describe that.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3, Vector3, Vector3> ParentingCases => new()
    {
        { new(1, 2, 3), new(0, 90, 0), 2f, new(5, 0, 0), new(0, 30, 0), Vector3.One },
        { new(-4, 0, 7), new(30, 45, 10), 0.5f, new(1, 1, 1), new(10, 20, 30), new(1, 2, 3) },
        { Vector3.Zero, new(0, 0, 180), 3f, new(0, 2, 0), Vector3.Zero, new(2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(ParentingCases))]
    public void SetParentKeepsTheWorldPoseAndTheChildFollowsItsNewParent(
        Vector3 parentPosition, Vector3 parentEuler, float parentScale, Vector3 childPosition, Vector3 childEuler, Vector3 childScale)
    {
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent").Transform;
        parent.Position = parentPosition;
        parent.EulerAnglesDegrees = parentEuler;
        parent.LocalScale = new Vector3(parentScale);
        var child = scene.Create("child").Transform;
        child.Position = childPosition;
        child.EulerAnglesDegrees = childEuler;
        child.LocalScale = childScale;
        // Read before the move, so that the rotation afterwards is compared with what the
        // transform itself reported.
        var rotation = child.Rotation;

        child.SetParent(parent);

        Approx.Equal(childPosition, child.Position);
        Approx.Equal(rotation, child.Rotation);
        Approx.Equal(childScale, child.LossyScale);
        // To look the same size, the child's local scale must cancel the parent's: in the second
        // case (1, 2, 3) / 0.5 = (2, 4, 6).
        Approx.Equal(childScale / parentScale, child.LocalScale);

        // A shift of the parent in world space moves the child by the same amount, whatever the
        // parent's rotation and scale.
        parent.Position += new Vector3(0, 10, 0);
        Approx.Equal(childPosition + new Vector3(0, 10, 0), child.Position);

        child.SetParent(null);
        Approx.Equal(childPosition + new Vector3(0, 10, 0), child.Position);
        Approx.Equal(rotation, child.Rotation);
        // With no parent left to cancel, the local scale is the world scale again.
        Approx.Equal(childScale, child.LocalScale);
    }

    [Fact]
    public void SetParentWithoutKeepingTheWorldPoseKeepsTheLocalValues()
    {
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAnglesDegrees = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var child = scene.Create("child").Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        child.SetParent(parent, keepWorld: false);

        Assert.Equal(new Vector3(0, 0, 1), child.LocalPosition);
        Assert.Equal(Vector3.One, child.LocalScale);
        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0),
        // then moved by (10, 0, 0) to (12, 0, 0).
        Approx.Equal(new Vector3(12, 0, 0), child.Position);
        Approx.Equal(parent.Rotation, child.Rotation);
        Approx.Equal(new Vector3(2), child.LossyScale);
    }

    [Fact]
    public void PointsGoIntoLocalSpaceAndBack()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("t").Transform;
        t.Position = new Vector3(3, -1, 2);
        t.EulerAnglesDegrees = new Vector3(20, 130, -15);
        // An uneven scale makes the order matter: the inverse has to undo position, then rotation,
        // then scale, or the point does not come back.
        t.LocalScale = new Vector3(2, 1, 0.5f);

        var world = t.TransformPoint(new Vector3(1, 2, 3));

        Approx.Equal(new Vector3(1, 2, 3), t.InverseTransformPoint(world));
        Approx.Equal(t.Position, t.TransformPoint(Vector3.Zero));
    }

    [Fact]
    public void SiblingIndexOrdersChildren()
    {
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent");
        var a = scene.Create("a", parent).Transform;
        var b = scene.Create("b", parent).Transform;
        var c = scene.Create("c", parent).Transform;
        Assert.Equal([0, 1, 2], new[] { a, b, c }.Select(t => t.GetSiblingIndex()));

        c.SetSiblingIndex(0);
        Assert.Equal([c, a, b], parent.Transform.Children);

        c.SetAsLastSibling();
        // The index is the place in the finished list. From a, b, c, moving a to 1 gives b, a, c.
        a.SetSiblingIndex(1);
        Assert.Equal([b, a, c], parent.Transform.Children);
        Assert.Same(a, parent.Transform.GetChild(1));

        var root = scene.Create("root");
        // Roots are siblings too, so the new object goes ahead of parent, which was created first.
        root.Transform.SetAsFirstSibling();
        Assert.Same(root, scene.Roots[0]);
        Assert.Equal(0, root.Transform.GetSiblingIndex());
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRejectedAndChangesNothing()
    {
        using var host = TestHost.Create(out var scene);
        var top = scene.Create("top");
        var middle = scene.Create("middle", top);
        var bottom = scene.Create("bottom", middle);

        // Either call would close a loop in the tree. The check has to come before any change,
        // since the links are verified as intact below.
        Assert.Throws<InvalidOperationException>(() => top.Transform.SetParent(bottom.Transform));
        Assert.Throws<InvalidOperationException>(() => top.Transform.SetParent(top.Transform));

        Assert.Null(top.Transform.Parent);
        Assert.Same(top.Transform, middle.Transform.Parent);
        Assert.Same(middle.Transform, bottom.Transform.Parent);
        Assert.Contains(top, scene.Roots);
    }

    [Fact]
    public void Moving_an_object_among_parents_with_room_for_it_allocates_nothing()
    {
        using var host = TestHost.Create(out var scene);
        var (hand, pool, item) = (scene.Create("hand"), scene.Create("pool"), scene.Create("item"));
        hand.Transform.EnsureChildCapacity(4);
        pool.Transform.EnsureChildCapacity(4);
        // One round ends where it began, with the item as a root, so it can be repeated. Called
        // directly and never made into a delegate, the local function adds no allocation of its
        // own.
        void Round()
        {
            item.Transform.SetParent(hand.Transform, keepWorld: false);
            item.Transform.SetParent(pool.Transform, keepWorld: true);
            item.Transform.SetParent(null, keepWorld: true);
        }

        // A first round outside the measurement absorbs one-time costs, such as compiling the
        // methods and growing lists.
        Round();
        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
