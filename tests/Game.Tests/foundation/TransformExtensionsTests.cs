/*
 * Tests helpers that attach, reset and clear scene transforms, and application helpers for
 * quitting and background running. A headless host is created for each test and disposed after it,
 * and the quitting test steps its frames. Placed builds transforms with a position, scale and
 * rotation away from the defaults, so a reset that misses one of them fails the comparison.
 */
using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Game.Tests.Foundation;

public sealed class TransformExtensionsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SetParentEx_attaches_with_zero_position_unit_scale_and_no_rotation_or_the_given_position()
    {
        var parent = new SceneObject("grid").Transform;
        // The scale of 3 exposes an attach that preserves world size, which would give the child a
        // local scale of one third instead of one.
        parent.LocalScale = new Vector3(3, 3, 1);
        var child = Placed("slot");

        child.SetParentEx(parent);
        Assert.Same(parent, child.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One, 0f), (child.LocalPosition, child.LocalScale, child.LocalRotation));

        var barrier = Placed("barrier");
        // The given position is local to the parent; scale and rotation are still reset.
        barrier.SetParentEx(parent, new Vector3(0, -440, 0));
        Assert.Equal((new Vector3(0, -440, 0), Vector3.One, 0f), (barrier.LocalPosition, barrier.LocalScale, barrier.LocalRotation));
    }

    [Fact]
    public void SetIdentity_resets_the_placement_and_keeps_the_parent()
    {
        var parent = new SceneObject("p").Transform;
        var child = Placed("c");
        child.SetParent(parent);

        child.SetIdentity();

        Assert.Same(parent, child.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One, 0f), (child.LocalPosition, child.LocalScale, child.LocalRotation));
    }

    [Fact]
    public void DestroyAllChildren_destroys_every_child_and_does_nothing_without_children()
    {
        var parent = new SceneObject("p").Transform;
        // With no children yet, the call must simply return.
        parent.DestroyAllChildren();
        var children = Enumerable.Range(0, 3).Select(i => Placed($"c{i}")).ToList();
        children.ForEach(c => c.SetParent(parent));

        parent.DestroyAllChildren();

        // No frame has run since the call, so the children must be detached and marked destroyed
        // at once, not at the end of a frame.
        Assert.Equal(0, parent.ChildCount);
        Assert.All(children, c => Assert.True(c.SceneObject.IsDestroyed));
        Assert.False(parent.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ExitGame_ends_the_run_after_the_frame_with_the_quit_callbacks_and_background_running_can_be_switched_off()
    {
        var quits = new SceneObject("q").AddComponent<QuitCounter>();
        // With background running off, losing focus pauses the host after one frame.
        ApplicationExtension.SetRunInBackground(false);
        host.Window.IsFocused = false;
        host.Frames(1);
        Assert.True(host.Host.IsPaused);

        ApplicationExtension.ExitGame();
        // The host is still paused here, so quitting must work in that state. The limit of 100
        // frames stops the loop if the request is lost, and HasQuit tells the two endings apart.
        host.Host.Run(maxFrames: 100);
        Assert.Equal(1, quits.Quits);
        Assert.True(host.Host.HasQuit);
    }

    private static Transform Placed(string name)
    {
        var t = new SceneObject(name).Transform;
        t.LocalPosition = new Vector3(4, 5, 6);
        t.LocalScale = new Vector3(2, 2, 2);
        t.LocalRotation = 45;
        return t;
    }

    /// <summary>
    /// Counts the calls, so that a quit callback sent twice would be noticed.
    /// </summary>
    private sealed class QuitCounter : Component
    {
        public int Quits { get; private set; }

        protected override void OnApplicationQuit() => Quits++;
    }
}
