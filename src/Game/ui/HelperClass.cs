using System.Globalization;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace DefineStruct;

/// <summary>
/// What the screens show of a middle manager: face and skill icon names, rarity and unit-kind names, the
/// skill's effect text, the order of the manager lists and the skill tabs of the manager popups.
/// </summary>
public static class HelperClass
{
    private static readonly string[] rarityString = ["Junior", "Senior", "Executive"];
    private static readonly string[] areaString = ["Corridor", "Elevator", "WareHouse"];

    private static readonly SkillId[] corridorTabs = [SkillId.CorridorMoveSpeed, SkillId.CorridorMineSpeed, SkillId.CorridorUpgradeCost];
    private static readonly SkillId[] elevatorTabs = [SkillId.ElevatorMoveSpeed, SkillId.ElevatorUpgradeCost, SkillId.ElevatorCapacitySpeed, SkillId.ElevatorCapacity];
    private static readonly SkillId[] groundTabs = [SkillId.GroundMoveSpeed, SkillId.GroundUpgradeCost, SkillId.GroundCapacitySpeed, SkillId.GroundCapacity];

    private static readonly SkillFamily MoveSpeed = new("icon_MovingSpeed", "movingspeed", "{0}x Movement Speed Boost", "{0}x Move Speed Boost", false);
    private static readonly SkillFamily UpgradeCost = new("icon_UpgradeCashDown", "UpgradeCashDown", "-{0}% Upgrade Cost", "-{0}% Upgrade Cost", true);
    private static readonly SkillFamily LoadingSpeed = new("icon_LoadingSpeed", "LoadingSpeed", "{0}x Loading Speed Boost", "{0}x Capacity Speed Boost", false);
    private static readonly SkillFamily LoadExpansion = new("icon_LoadExpansion", "LoadExpansion", "{0}x Load Expansion", "{0}x Capacity Extension", false);
    private static readonly SkillFamily MiningSpeed = new("icon_MiningSpeed", "MiningSpeed", "{0}x Mining Speed Boost", "{0}x Mine Speed Boost", false);

    /// <summary>The face of a manager: "mng_{skill word}_{rarity}_dum"; a skill without a word leaves its part empty.</summary>
    public static void SetFaceIcon(UISprite sprite, int rarity, SkillId skillId)
    {
        var grade = rarity switch { 2 => "senior", 3 => "executive", _ => "junior" };
        sprite.SpriteName = string.Format(CultureInfo.InvariantCulture, "mng_{0}_{1}_dum", Family(skillId)?.FaceWord ?? string.Empty, grade);
    }

    public static void SetFaceIcon(UISprite sprite, int rarity, int gender) =>
        sprite.SpriteName = string.Format(CultureInfo.InvariantCulture, "face_{0}{1}", rarity, gender);

    /// <summary>The seat of a unit without a manager.</summary>
    public static void SetFaceEmpty(UISprite sprite) => sprite.SpriteName = "mng_emptymanager_dum";

    public static void SetSkillIcon(UISprite sprite, SkillId skillId) => sprite.SpriteName = Family(skillId)?.Icon ?? string.Empty;

    public static void ToRarityString(UILabel label, int rarity) => label.Text = rarityString[rarity - 1];

    /// <summary>The colour-set name of a rarity: "junior", "senior" or "executive".</summary>
    public static string GetRarityColorString(int rarity) => rarityString[rarity - 1].ToLowerInvariant();

    public static void ToAreaString(UILabel label, MineAreaUnitType area) => label.Text = areaString[(int)area];

    public static void ToSkillString(ZuLabel label, MiddleManager manager) => label.Text = SkillText(manager, true);

    public static void ToSkillString(UILabel label, MiddleManager manager) => label.Text = SkillText(manager, false);

    /// <summary>The skill a manager popup's tab shows for a unit kind; None outside the kind's tabs.</summary>
    public static SkillId GetSkillIdByIndex(int index, MineAreaUnitType area)
    {
        var tabs = Tabs(area);
        return index >= 0 && index < tabs.Length ? tabs[index] : SkillId.None;
    }

    /// <summary>The tab that shows a skill for a unit kind; 0 for a skill the kind's tabs lack.</summary>
    public static int GetSkillCategoryBySkillId(SkillId skillId, MineAreaUnitType area) => Math.Max(0, Array.IndexOf(Tabs(area), skillId));

    /// <summary>Highest rarity first, then the earliest hire; cards equal in both keep their order.</summary>
    public static List<ArrangeManagerSlotData> SortManager(IEnumerable<ArrangeManagerSlotData> list) =>
        [.. list.OrderByDescending(card => card.MiddleManagerData.MiddleManager.Rarity)
            .ThenBy(card => card.MiddleManagerData.UserMiddleManager.BuyOrder)];

    private static SkillId[] Tabs(MineAreaUnitType area) => area switch
    {
        MineAreaUnitType.Corridor => corridorTabs,
        MineAreaUnitType.Elevator => elevatorTabs,
        MineAreaUnitType.Ground => groundTabs,
        _ => [],
    };

    private static SkillFamily? Family(SkillId skillId) => skillId switch
    {
        SkillId.GroundMoveSpeed or SkillId.CorridorMoveSpeed or SkillId.ElevatorMoveSpeed => MoveSpeed,
        SkillId.GroundUpgradeCost or SkillId.CorridorUpgradeCost or SkillId.ElevatorUpgradeCost => UpgradeCost,
        SkillId.GroundCapacitySpeed or SkillId.ElevatorCapacitySpeed => LoadingSpeed,
        SkillId.GroundCapacity or SkillId.ElevatorCapacity => LoadExpansion,
        SkillId.CorridorMineSpeed => MiningSpeed,
        _ => null,
    };

    // Seven significant digits: the single-precision 100 - 0.6 x 100 is 39.999996 and shows as "40".
    private static string SkillText(MiddleManager manager, bool gameLabel)
    {
        if (Family(manager.SkillId) is not { } family)
        {
            return string.Empty;
        }
        var value = family.Percentage ? 100f - manager.EffectValue * 100f : manager.EffectValue;
        var format = gameLabel ? family.GameLabelFormat : family.PlainLabelFormat;
        return string.Format(CultureInfo.InvariantCulture, format, value.ToString("G7", CultureInfo.InvariantCulture));
    }

    private sealed record SkillFamily(string Icon, string FaceWord, string GameLabelFormat, string PlainLabelFormat, bool Percentage);
}
