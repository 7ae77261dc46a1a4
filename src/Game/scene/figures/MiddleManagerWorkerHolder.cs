using Compound;
using Table;

namespace TorvaneMine.MineScene;

/// <summary>
/// Keeps a unit's manager figure in step with its assigned manager: a new figure only when the skill
/// or rarity changes, none without a manager, the skill effect while the skill runs.
/// </summary>
public class MiddleManagerWorkerHolder
{
    private SkillId skillId = SkillId.None;
    private int rarity;
    private bool activeSkill;
    private MiddleManagerWorker? middleManagerWorker;
    private Func<SkillId, int, MiddleManagerWorker>? createMiddleManagerWorker;
    private Action<MiddleManagerWorker>? destroyMiddleManagerWorker;

    /// <summary>The figure shown, or none.</summary>
    public MiddleManagerWorker? MiddleManagerWorker => middleManagerWorker;

    public bool ActiveSkill => activeSkill;

    public void Initialize(Func<SkillId, int, MiddleManagerWorker> createMiddleManagerWorker, Action<MiddleManagerWorker> destroyMiddleManagerWorker)
    {
        this.createMiddleManagerWorker = createMiddleManagerWorker;
        this.destroyMiddleManagerWorker = destroyMiddleManagerWorker;
    }

    public void ApplyMiddleManagerData(MiddleManagerData? middlemanagerData, DateTime now)
    {
        if (middlemanagerData == null)
        {
            DestroyFigure();
            activeSkill = false;
            skillId = SkillId.None;
            rarity = 0;
            return;
        }
        var manager = middlemanagerData.MiddleManager;
        if (manager.SkillId != skillId || manager.Rarity != rarity)
        {
            DestroyFigure();
            skillId = manager.SkillId;
            rarity = manager.Rarity;
            middleManagerWorker = createMiddleManagerWorker?.Invoke(skillId, rarity);
        }
        activeSkill = middlemanagerData.GetSkillActive(now);
        middleManagerWorker?.SetSkillActive(activeSkill);
    }

    /// <summary>The order gesture, when a figure is shown.</summary>
    public void RaiseOrderFlag() => middleManagerWorker?.RaiseOrderFlag();

    public void Invalidate() => middleManagerWorker?.Invalidate();

    private void DestroyFigure()
    {
        if (middleManagerWorker != null)
        {
            destroyMiddleManagerWorker?.Invoke(middleManagerWorker);
            middleManagerWorker = null;
        }
    }
}
