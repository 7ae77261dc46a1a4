using Csv.Serialization;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>
/// Which scene object each guide step points at and which objects it reveals, read from the game's
/// guide scene table (GuideSceneData.csv): overlays of a step are listed in order of preference.
/// </summary>
public static class GuideSceneData
{
    private const string ResourceName = "GuideSceneData.csv";

    // Shipped data that never changes: read once, by whichever comes first (the start-up worker or the scene).
    private static readonly Lazy<IReadOnlyList<GuideSceneRow>> rows = new(Read);

    /// <summary>The rows of the table shipped with the game.</summary>
    public static IReadOnlyList<GuideSceneRow> Load() => rows.Value;

    private static List<GuideSceneRow> Read()
    {
        using var stream = typeof(GuideSceneData).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The game carries no {ResourceName}");
        return new CsvSerializer<GuideSceneRow>().Deserialize(stream);
    }

    /// <summary>Fills the mine-area guide's view; the overlay templates come from the current host.</summary>
    public static void Fill(MineAreaGuideProcessorView view, IEnumerable<GuideSceneRow> rows) =>
        Fill<MineAreaGuideInfo, MineAreaGuideAttachInfo, MineAreaUnlockInfo>(rows, GuideSceneRowKind.MineAreaOverlay, GuideSceneRowKind.MineAreaUnlock, view.MineAreaGuideInfoList, view.MineAreaUnlockInfoList);

    /// <summary>Fills the tutorial's view; the overlay templates come from the current host.</summary>
    public static void Fill(TutorialGuideProcessorView view, IEnumerable<GuideSceneRow> rows) =>
        Fill<TutorialGuideInfo, TutorialGuideAttachInfo, TutorialUnlockInfo>(rows, GuideSceneRowKind.TutorialOverlay, GuideSceneRowKind.TutorialUnlock, view.TutorialGuideInfoList, view.TutorialUnlockInfoList);

    private static void Fill<TInfo, TAttach, TUnlock>(IEnumerable<GuideSceneRow> rows, GuideSceneRowKind overlay, GuideSceneRowKind unlock,
        List<TInfo> infos, List<TUnlock> unlocks)
        where TInfo : GuideInfo<TAttach>, new()
        where TAttach : GuideAttachInfo, new()
        where TUnlock : GuideUnlockInfo, new()
    {
        foreach (var row in rows)
        {
            if (row.Kind == unlock)
            {
                unlocks.Add(new TUnlock { GuideId = row.GuideId, TargetPath = row.Path });
            }
            else if (row.Kind == overlay)
            {
                var info = infos.Find(i => i.GuideId == row.GuideId);
                if (info == null)
                {
                    info = new TInfo { GuideId = row.GuideId };
                    infos.Add(info);
                }
                info.GuideAttachList.Add(new TAttach
                {
                    QueryPath = row.Path,
                    Prefab = TemplateRegistry.Load(row.Template)
                        ?? throw new InvalidOperationException($"Guide step {row.GuideId} names the overlay template \"{row.Template}\", which does not exist"),
                    Placement = ParsePlacement(row),
                    Hint = row.Hint.Replace("\\n", "\n", StringComparison.Ordinal),
                });
            }
        }
    }

    private static GuidePlacement ParsePlacement(GuideSceneRow row) =>
        row.Placement.Length == 0 ? GuidePlacement.Below
        : Enum.TryParse<GuidePlacement>(row.Placement, out var side) ? side
        : throw new InvalidOperationException($"Guide step {row.GuideId} has the unknown side \"{row.Placement}\"");
}
