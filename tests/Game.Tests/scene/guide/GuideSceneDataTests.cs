/*
 * Checks the guide scene rows against the game tables and checks how they are turned into view
 * infos. Load supplies the rows, and Fill copies those that concern a view into it, resolving
 * template names and sides on the way. The rig is needed for its registered templates, its views
 * and the loaded tables; no engine is started, so the infos are seen exactly as Fill leaves them.
 */
using Table;
using TorvaneMine.MineScene;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class GuideSceneDataTests : IDisposable
{
    private readonly GuideRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_row_names_a_step_of_its_guide_a_scene_path_and_for_overlays_a_template()
    {
        var rows = GuideSceneData.Load();
        var mineArea = TableManager.Inst.GetMineAreaGuideList().Select(row => row.MineAreaGuideId).ToHashSet();
        var tutorial = TableManager.Inst.GetTutorialGuideList().Select(row => row.TutorialGuideId).ToHashSet();

        // Assert.All passes on an empty list, so without this line a load that found nothing would
        // look correct.
        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            // The two guides have separate tables, so an id has to be looked up in the one its row
            // kind belongs to.
            var steps = row.Kind is GuideSceneRowKind.MineAreaOverlay or GuideSceneRowKind.MineAreaUnlock ? mineArea : tutorial;
            Assert.Contains(row.GuideId, steps);
            Assert.StartsWith("UI Root/", row.Path);
        });
    }

    /// <summary>
    /// A step with no trigger whose start and complete conditions are the same is finished as soon
    /// as it could start, so an overlay for it would never be seen.
    /// </summary>
    [Fact]
    public void No_overlay_is_given_to_a_step_that_completes_as_it_starts()
    {
        // Turns a condition list into text so that two lists can be compared by value. Order
        // matters: the same conditions listed the other way round give a different key.
        static string Key(List<DefineStruct.GameCondition> list) => string.Join(";", list.Select(c => $"{c.ConditionType}/{c.Key}/{c.Value}"));
        var onSight = TableManager.Inst.GetMineAreaGuideList()
            .Where(g => g.MineAreaGuideCompleteTrigger == MineAreaGuideCompleteTrigger.None && Key(g.StartConditionList) == Key(g.CompleteConditionList))
            .Select(g => (GuideSceneRowKind.MineAreaOverlay, g.MineAreaGuideId))
            .Concat(TableManager.Inst.GetTutorialGuideList()
                .Where(g => g.TutorialGuideCompleteTrigger == TutorialGuideCompleteTrigger.None && Key(g.StartConditionList) == Key(g.CompleteConditionList))
                .Select(g => (GuideSceneRowKind.TutorialOverlay, g.TutorialGuideId)))
            .ToList();

        // Proves that the search does find such steps; with an empty list the next assertion would
        // pass without testing anything.
        Assert.Contains((GuideSceneRowKind.TutorialOverlay, 1), onSight);
        Assert.DoesNotContain(GuideSceneData.Load(), row => onSight.Contains((row.Kind, row.GuideId)));
    }

    [Fact]
    public void Filling_the_views_groups_each_steps_overlays_in_file_order_with_their_templates_sides_and_notes()
    {
        var rows = GuideSceneData.Load();

        // Both views are filled from the same full list, and each must pick out the kinds meant
        // for it.
        GuideSceneData.Fill(rig.MineAreaView, rows);
        GuideSceneData.Fill(rig.TutorialView, rows);

        var mineArea = rig.MineAreaView.MineAreaGuideInfoList;
        // Comparing the ids with their distinct ids shows that rows sharing a step were merged
        // into one info.
        Assert.Equal(mineArea.Select(i => i.GuideId).Distinct(), mineArea.Select(i => i.GuideId));
        // Step 5 serves as the sample for order. File order must survive because the engine
        // prefers earlier overlays to later ones.
        var expected = rows.Where(r => r.Kind == GuideSceneRowKind.MineAreaOverlay && r.GuideId == 5).Select(r => r.Path);
        Assert.Equal(expected, mineArea.Single(i => i.GuideId == 5).GuideAttachList.Select(a => a.QueryPath));
        // The explicit type argument lets the two lists of different attach types be joined as
        // their common GuideAttachInfo.
        Assert.All(mineArea.SelectMany(i => i.GuideAttachList).Concat<GuideAttachInfo>(rig.TutorialView.TutorialGuideInfoList.SelectMany(i => i.GuideAttachList)),
            attach => Assert.NotNull(attach.Prefab));
        // The note must contain a real line break and the side must be parsed, not left at a
        // default.
        Assert.Contains(mineArea.Single(i => i.GuideId == 3).GuideAttachList, a => a.Hint.Contains('\n') && a.Placement == GuidePlacement.Right);
        Assert.Equal(rows.Count(r => r.Kind == GuideSceneRowKind.TutorialUnlock), rig.TutorialView.TutorialUnlockInfoList.Count);
        // Fill leaves unlock targets marked as shown; it is the start of an engine that marks one
        // hidden when its step is incomplete.
        Assert.All(rig.TutorialView.TutorialUnlockInfoList, u => Assert.True(u.DefaultActive));
    }

    /// <summary>
    /// Each case spoils one value and keeps the other valid, so the error can come from that value
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Prefab/Nowhere", "Below")]
    [InlineData(GuideOverlay.TemplatePath, "Sideways")]
    public void A_row_with_an_unknown_template_or_side_is_a_clear_error(string template, string side)
    {
        var row = new GuideSceneRow { Kind = GuideSceneRowKind.MineAreaOverlay, GuideId = 2, Path = "UI Root/X", Template = template, Placement = side };

        var error = Assert.Throws<InvalidOperationException>(() => GuideSceneData.Fill(rig.MineAreaView, [row]));

        // The message has to carry the step id, here 2, so that the faulty row can be found in the
        // data.
        Assert.Contains("Guide step 2", error.Message);
    }
}
