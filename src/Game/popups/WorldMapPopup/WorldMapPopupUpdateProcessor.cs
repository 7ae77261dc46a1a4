/*
 * Keeps one updater per mine area group, and a flat list of their area updaters for lookup by id.
 * Initialize fills both lists from the tables; resource changes and ticks then go through the
 * groups.
 */
using System.Numerics;
using Table;

namespace TorvaneMine.Popups;

/// <summary>The state of every planet and group of the world map, kept apart from the slots that show it.</summary>
public sealed class WorldMapPopupUpdateProcessor
{
    private readonly List<WorldMapPopupMineAreaGroupUpdater> mineAreaGroupUpdaterList = [];
    private readonly List<WorldMapPopupMineAreaUpdater> mineAreaUpdaterList = [];

    public void Initialize(WorldMapPopupUpdateProcessorInitData initData, DateTime now)
    {
        // Both lists are emptied first, so a repeated call replaces the updaters instead of
        // doubling them.
        mineAreaGroupUpdaterList.Clear();
        mineAreaUpdaterList.Clear();
        foreach (var group in TableManager.Inst.GetMineAreaGroupList())
        {
            var updater = new WorldMapPopupMineAreaGroupUpdater();
            updater.Initialize(initData, group, now);
            mineAreaGroupUpdaterList.Add(updater);
            // Read only after the group's Initialize has run.
            mineAreaUpdaterList.AddRange(updater.MineAreaUpdaterList);
        }
    }

    public void OnUpdateResource(int resourceId, BigInteger amount) =>
        mineAreaGroupUpdaterList.ForEach(group => group.UpdateResource(resourceId, amount));

    public void OnUpdateTick(DateTime now) => mineAreaGroupUpdaterList.ForEach(group => group.UpdateTick(now));

    /// <summary>
    /// Null when no updater has this id, as before Initialize.
    /// </summary>
    public WorldMapPopupMineAreaUpdater? GetWorldMapPopupMineAreaUpdater(int mineAreaId) =>
        mineAreaUpdaterList.Find(updater => updater.MineAreaId == mineAreaId);

    /// <summary>
    /// The live list, not a copy: the next Initialize empties it.
    /// </summary>
    public IReadOnlyList<WorldMapPopupMineAreaGroupUpdater> GetWorldMapPopupMineAreaGroupUpdaterList() => mineAreaGroupUpdaterList;
}
