using Table;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>Makes and removes the manager figure a unit seats at its manager's place.</summary>
public static class ManagerFigures
{
    /// <summary>The figure of a manager's skill and rarity, under <paramref name="seat"/>.</summary>
    /// <exception cref="InvalidOperationException">The catalogue names no figure for the skill and rarity.</exception>
    public static MiddleManagerWorker Create(Transform seat, SkillId skillId, int rarity)
    {
        var path = TableManager.Inst.GetPrefabPath(skillId, rarity)?.Path
            ?? throw new InvalidOperationException($"No manager figure for skill {skillId} and rarity {rarity}.");
        return FigureTemplates.Create<MiddleManagerWorker>(path, seat);
    }

    public static void Destroy(MiddleManagerWorker figure) => figure.SceneObject.Destroy();
}
