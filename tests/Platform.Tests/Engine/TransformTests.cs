/*
 * Checks how a scene object's local position, scale and rotation combine with those of its parents
 * into world values, how world points map back, and how parenting changes the tree. Objects are
 * built by name alone, and one without a parent appears among the roots of the headless host's
 * scene. xUnit makes a new instance of the class for each test, so every test has its own host,
 * disposed when it ends. Results that pass through a rotation are compared by distance.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Engine;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void World_position_goes_through_the_parents_scale_rotation_and_position_and_back()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(100, -220, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 90;
        var child = new SceneObject("c").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(10, 0, 0);

        // Scale applies first, then rotation, then position: 10 doubled is 20, a quarter turn
        // makes it (0, 20), and adding (100, -220) gives (100, -200).
        AssertNear(new Vector3(100, -200, 0), child.Position);
        child.Position = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 0, 0), child.Position);
        // The world setter undoes the same steps backwards: (0, 0) less the parent's position is
        // (-100, 220), turned back it is (220, 100), and halved it is (110, 50).
        AssertNear(new Vector3(110, 50, 0), child.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);
    }

    [Fact]
    public void A_child_made_by_its_parent_sits_at_its_local_position_under_it()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(100, -220, 0);
        var child = parent.AddChild("c", 10, 20);
        var probe = child.AddChild<Probe>("l");

        Assert.Equal("p/c", child.Path);
        Assert.DoesNotContain(child, host.Scene.Roots);
        Assert.Equal(new Vector3(10, 20, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(110, -200, 0), child.Transform.Position);
        Assert.Equal("p/c/l", probe.SceneObject.Path);
        Assert.Equal(Vector3.Zero, probe.SceneObject.Transform.LocalPosition);
    }

    [Fact]
    public void Setting_x_or_y_alone_keeps_the_other_axes()
    {
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.SetLocalX(7);
        t.SetY(9);
        Assert.Equal(new Vector3(7, 9, 3), t.LocalPosition);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void Reparenting_moves_the_object_between_the_scene_top_and_its_parent()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);
        Assert.DoesNotContain(b, host.Scene.Roots);
        Assert.Same(b.Transform, a.Transform.GetChild(0));

        b.Transform.SetParent(null);
        Assert.Contains(b, host.Scene.Roots);
        Assert.Equal(0, a.Transform.ChildCount);
    }

    [Fact]
    public void World_values_read_once_follow_every_later_move_of_the_object_or_any_parent()
    {
        var top = new SceneObject("top").Transform;
        var middle = new SceneObject("middle").Transform;
        middle.SetParent(top);
        var leaf = new SceneObject("leaf").Transform;
        leaf.SetParent(middle);
        leaf.LocalPosition = new Vector3(10, 0, 0);
        // This read comes before the moves on purpose: a world value remembered here and not
        // refreshed would fail the asserts below.
        AssertNear(new Vector3(10, 0, 0), leaf.Position);

        top.LocalPosition = new Vector3(0, 100, 0);
        AssertNear(new Vector3(10, 100, 0), leaf.Position);
        middle.LocalScale = new Vector3(3, 3, 1);
        AssertNear(new Vector3(30, 100, 0), leaf.Position);
        top.LocalRotation = 90;
        // The middle triples the leaf's 10 to 30, the top turns that onto the y axis and then adds
        // its 100.
        AssertNear(new Vector3(0, 130, 0), leaf.Position);
        Assert.Equal((90f, new Vector3(3, 3, 1)), (leaf.Rotation, leaf.LossyScale));
        // The point lies (-3, 0) from the leaf; turned back by 90 degrees that is (0, 3), and
        // divided by the scale of 3 it is (0, 1).
        AssertNear(new Vector3(0, 1, 0), leaf.InverseTransformPoint(new Vector3(-3, 130, 0)));

        var other = new SceneObject("other").Transform;
        other.LocalPosition = new Vector3(-50, 0, 0);
        middle.SetParent(other);
        // SetParent keeps the local values rather than the world position, so the leaf moves to
        // -50 + 30 and loses the old top's turn and height.
        AssertNear(new Vector3(-20, 0, 0), leaf.Position);
        middle.SetParent(null);
        AssertNear(new Vector3(30, 0, 0), leaf.Position);
    }

    [Fact]
    public void A_zero_scale_axis_maps_back_to_zero_and_leaves_the_other_axes()
    {
        var flat = new SceneObject("flat").Transform;
        flat.LocalScale = new Vector3(0, 2, 1);
        flat.LocalPosition = new Vector3(5, 5, 0);

        // Less the object's position the point is (35, 20); y is halved to 10, and x, which has no
        // inverse at scale 0, comes back as 0.
        Assert.Equal(new Vector3(0, 10, 0), flat.InverseTransformPoint(new Vector3(40, 25, 0)));
    }

    /// <summary>
    /// A quarter turn in floats leaves tiny remainders, so exact equality would fail on correct
    /// positions.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
