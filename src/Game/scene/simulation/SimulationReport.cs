using DefineStruct;

namespace TorvaneMine.MineScene;

/// <summary>
/// The storage reports of the simulation. Each processor lends the scene one report per kind and
/// fills it anew for every call: the scene reads it during the call, and the simulation's steps make
/// no garbage while the mine runs.
/// </summary>
internal static class SimulationReport
{
    public static ApplyGameAssetResult Refill(ApplyGameAssetResult report, ConditionType type, bool changeIdleCash = false)
    {
        report.ConditionTypeList.Clear();
        report.ConditionTypeList.Add(type);
        report.UserBoostItemList.Clear();
        report.ChangeIdleCash = changeIdleCash;
        report.AddBoostItem = false;
        return report;
    }
}
