/*
 * Checks how the holder keeps one manager figure in step with the manager data applied to it:
 * made, kept, replaced or destroyed. The constructor hands the holder two callbacks, one that
 * makes a figure and one that destroys it, and both write down their calls in made and destroyed.
 * The tests apply data built by Manager together with a time, then compare the holder's figure
 * with those two lists.
 */
using Compound;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class MiddleManagerWorkerHolderTests : IDisposable
{
    /// <summary>
    /// A fixed time, so that whether a skill is running depends only on the end each test chooses.
    /// </summary>
    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost host = new();
    private readonly MiddleManagerWorkerHolder holder = new();
    private readonly List<(SkillId Skill, int Rarity)> made = [];
    private readonly List<MiddleManagerWorker> destroyed = [];

    /// <summary>
    /// The holder must have its callbacks before any data is applied. It leaves the destroying to
    /// the second one, which therefore has to destroy the scene object as well as record it.
    /// </summary>
    public MiddleManagerWorkerHolderTests() => holder.Initialize(Create, figure =>
    {
        destroyed.Add(figure);
        figure.SceneObject.Destroy();
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_figure_is_made_on_the_first_manager_and_kept_for_the_same_skill_and_rarity()
    {
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 1), now);
        var first = holder.MiddleManagerWorker;
        // This is a new data object with equal skill and rarity, so the figure is kept by
        // comparing those values and not the instance.
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 1), now);

        Assert.NotNull(first);
        Assert.Same(first, holder.MiddleManagerWorker);
        Assert.Equal([(SkillId.CorridorMineSpeed, 1)], made);
        Assert.Empty(destroyed);
    }

    [Theory]
    [InlineData(SkillId.CorridorMineSpeed, 2)]
    [InlineData(SkillId.CorridorMoveSpeed, 1)]
    public void Another_rarity_or_skill_replaces_the_figure(SkillId skill, int rarity)
    {
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 1), now);
        var first = holder.MiddleManagerWorker!;

        holder.ApplyMiddleManagerData(Manager(skill, rarity), now);

        Assert.Equal([first], destroyed);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, holder.MiddleManagerWorker);
        Assert.Equal((skill, rarity), made[^1]);
    }

    [Fact]
    public void The_skill_effect_shows_exactly_while_the_skill_runs()
    {
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 1, skillEnds: now.AddSeconds(30)), now);
        var effect = holder.MiddleManagerWorker!.skillEffectRoot!;
        Assert.True(holder.ActiveSkill && effect.ActiveSelf);

        // The end is exclusive: at exactly 30 s the skill no longer runs. Applying the data again
        // with the later time is what turns the effect off.
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 1, skillEnds: now.AddSeconds(30)), now.AddSeconds(30));

        Assert.False(holder.ActiveSkill || effect.ActiveSelf);
    }

    [Fact]
    public void The_order_flag_fires_the_figures_ORDER_trigger()
    {
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 1), now);
        var animator = holder.MiddleManagerWorker!.GetComponent<Animator>()!;

        holder.RaiseOrderFlag();

        Assert.True(animator.ConsumeTrigger("ORDER"));
        // ConsumeTrigger clears the trigger it reports, so the second call shows that the order
        // fired it only once.
        Assert.False(animator.ConsumeTrigger("ORDER"));
    }

    [Fact]
    public void Without_a_manager_there_is_no_figure_and_the_order_and_refresh_do_nothing()
    {
        // With no figure yet, these two calls pass simply by not throwing; they are repeated below
        // after a figure has been removed.
        holder.RaiseOrderFlag();
        holder.Invalidate();
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 3, skillEnds: now.AddHours(1)), now);
        var figure = holder.MiddleManagerWorker!;

        // Null means that the manager is gone: the figure is destroyed and the active skill ends,
        // although its finish time is still an hour away.
        holder.ApplyMiddleManagerData(null, now);
        holder.RaiseOrderFlag();
        holder.Invalidate();

        Assert.Null(holder.MiddleManagerWorker);
        Assert.Equal([figure], destroyed);
        Assert.False(holder.ActiveSkill);
        holder.ApplyMiddleManagerData(Manager(SkillId.CorridorMineSpeed, 3), now);
        // The removed figure is not reused, so the same skill and rarity lead to a second
        // creation.
        Assert.Equal(2, made.Count);
    }

    private MiddleManagerWorker Create(SkillId skill, int rarity)
    {
        // Recorded before the object is named, so the first figure is called Manager1.
        made.Add((skill, rarity));
        var root = new SceneObject($"Manager{made.Count}", host.Scene);
        root.AddComponent<Animator>();
        var effect = new SceneObject("SkillEffect", host.Scene);
        effect.Transform.SetParent(root.Transform);
        var figure = root.AddComponent<MiddleManagerWorker>();
        // Set by hand because the holder switches this object on and off with the skill.
        figure.skillEffectRoot = effect;
        return figure;
    }

    /// <summary>
    /// Without skillEnds the boost finish is DateTime.MinValue, long before now, so the skill is
    /// not running.
    /// </summary>
    private static MiddleManagerData Manager(SkillId skill, int rarity, DateTime? skillEnds = null) =>
        new(new MiddleManager { SkillId = skill, Rarity = rarity, Area = MineAreaUnitType.Corridor },
            new UserMiddleManager { UserMiddleManagerId = 1, BoostFinishTime = skillEnds ?? DateTime.MinValue });
}
