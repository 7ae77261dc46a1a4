/*
 * Tests the pool that shows short tweened effects by reusing copies of one template, its origin.
 * Spray picks a copy, places it at the given point, runs an optional creation step and starts it;
 * InstancePool holds the copies made, and ActiveInstances those still playing. A copy leaves the
 * active list when its tween ends, which the tests reach by stepping the host's clock.
 */
using System.Numerics;
using TorvaneMine.Art;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class TweenerSprayTests : IDisposable
{
    private readonly HeadlessHost host = new(registerTemplates: GameTemplates.Register, sprites: GameSprites.Catalog);
    private readonly TweenerSpray spray;

    public TweenerSprayTests()
    {
        spray = new SceneObject("Spray").AddComponent<TweenerSpray>();
        spray.origin = TemplateRegistry.Load(SceneEffectTemplates.RaiseMoneyPath);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives each spray its own point, so a copy's position tells which spray used it last.
    /// </summary>
    private static Vector3 At(int i) => new(10 * i, 20 * i, 0);

    /// <summary>
    /// From the second spray on, the cases fit the index (sprays - 2) mod 10: 2 gives 0, 11 gives 9
    /// and 12 gives 0 again.
    /// </summary>
    [Theory]
    // Twice on a fresh spray: the second restarts the first copy at the second point.
    [InlineData(2, 2, 0)]
    // The eleventh on a full pool reuses the tenth copy, the twelfth the first.
    [InlineData(11, 10, 9)]
    [InlineData(12, 10, 0)]
    public void Copies_are_made_up_to_the_pool_size_and_then_used_in_turn(int sprays, int made, int lastUsed)
    {
        for (var i = 1; i <= sprays; i++)
        {
            spray.Spray(At(i));
        }

        Assert.Equal(made, spray.InstancePool.Count);
        Assert.Equal(At(sprays), spray.InstancePool[lastUsed].Transform.Position);
        Assert.Equal(spray.InstancePool.Count, spray.InstancePool.Distinct().Count());
        Assert.All(spray.InstancePool, copy => Assert.Same(spray, copy.TweenerSpray));
    }

    [Fact]
    public void The_creation_step_runs_before_the_copy_counts_as_playing_and_a_finished_copy_returns_to_the_origin()
    {
        // Starts at -1, so a creation step that never ran cannot pass for one that saw an empty
        // list.
        var activeDuringCreate = -1;
        spray.Spray(At(3), copy =>
        {
            copy.GetComponentInChildren<UILabel>()!.Text = "+1.2K";
            activeDuringCreate = spray.ActiveInstances.Count;
        });
        var copy = spray.InstancePool[0];
        Assert.Equal(0, activeDuringCreate);
        Assert.Single(spray.ActiveInstances);
        Assert.Equal("+1.2K", copy.SceneObject.GetComponentInChildren<UILabel>()!.Text);

        // A spray of the same copy while it plays restarts it without listing it twice.
        spray.Spray(At(4));
        Assert.Single(spray.ActiveInstances);

        // Enough time for the restarted copy to finish: it leaves the list, returns to local zero
        // and ends with its label faded out.
        host.Host.StepSeconds(1.3);

        Assert.Empty(spray.ActiveInstances);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
        var label = copy.SceneObject.Transform.Find("Body")!.SceneObject.GetComponent<UIWidget>()!;
        Assert.Equal(0f, label.Alpha);
    }

    [Fact]
    public void The_opening_effect_plays_its_blast_from_the_start_on_every_use()
    {
        // Swapped before the first spray, because copies are made from the origin when they are
        // needed.
        spray.origin = TemplateRegistry.Load(SceneEffectTemplates.TunnelOpenPath);
        spray.Spray(At(1), SceneEffectTemplates.PlayOpenEffect);
        // Moves both clocks off zero; without it, the zero times checked below would prove no
        // restart.
        host.Host.StepSeconds(0.3);
        var copy = spray.InstancePool[0].SceneObject;
        var sparks = copy.GetComponentInChildren<ParticleEffect>()!;
        Assert.True(sparks.IsPlaying);
        Assert.True(copy.GetComponent<AnimationPlayer>()!.IsPlaying);

        // The second spray falls on the first copy again, so the particles and animation read here
        // are the ones restarted.
        spray.Spray(At(2), SceneEffectTemplates.PlayOpenEffect);

        Assert.Equal(0f, sparks.Time);
        Assert.Equal(0f, copy.GetComponent<AnimationPlayer>()!.Time);
        host.Host.StepSeconds(1.2);
        Assert.Empty(spray.ActiveInstances);
    }
}
