/*
 * Checks the static HelperClass calls that turn a manager's rarity, skill and mine area into
 * sprite names, label texts, skill tabs and a sort order. Each test makes bare scene objects,
 * hands their sprites or labels to HelperClass and reads back what it wrote. Sprite names are also
 * looked up in GameSprites.Catalog, so a name that is spelled as expected but has no art still
 * fails. The tests share no state, because xUnit builds a new instance, with its own headless
 * host, for each theory row.
 */
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Art;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Popups;
using TorvaneMine.UI;
using User;

namespace TorvaneMine.Game.Tests.ui;

public sealed class HelperClassTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rarity 2 gives senior and 3 gives executive, while 0, 1 and 4 all give junior, so a rarity
    /// outside the known range still yields a face. A skill without art (6 or None) leaves its part
    /// of the name empty, as in mng__junior_dum, which the catalog must hold too.
    /// </summary>
    [Theory]
    [InlineData(2, SkillId.CorridorMoveSpeed, "mng_movingspeed_senior_dum", "icon_MovingSpeed")]
    [InlineData(1, SkillId.GroundMoveSpeed, "mng_movingspeed_junior_dum", "icon_MovingSpeed")]
    [InlineData(3, SkillId.CorridorMineSpeed, "mng_MiningSpeed_executive_dum", "icon_MiningSpeed")]
    [InlineData(0, SkillId.ElevatorUpgradeCost, "mng_UpgradeCashDown_junior_dum", "icon_UpgradeCashDown")]
    [InlineData(4, SkillId.GroundUpgradeCost, "mng_UpgradeCashDown_junior_dum", "icon_UpgradeCashDown")]
    [InlineData(2, SkillId.ElevatorCapacitySpeed, "mng_LoadingSpeed_senior_dum", "icon_LoadingSpeed")]
    [InlineData(3, SkillId.GroundCapacity, "mng_LoadExpansion_executive_dum", "icon_LoadExpansion")]
    [InlineData(1, (SkillId)6, "mng__junior_dum", "")]
    [InlineData(3, SkillId.None, "mng__executive_dum", "")]
    public void Faces_and_skill_icons_take_the_names_the_atlas_paints(int rarity, SkillId skill, string face, string icon)
    {
        var sprite = new SceneObject("s").AddComponent<UISprite>();
        HelperClass.SetFaceIcon(sprite, rarity, skill);
        Assert.Equal(face, sprite.SpriteName);
        Assert.True(GameSprites.Catalog.Has(face), face);
        // Writes to the same sprite, so the face has to be checked first. For a skill without an
        // icon the name must become empty and not keep the face set above.
        HelperClass.SetSkillIcon(sprite, skill);
        Assert.Equal(icon, sprite.SpriteName);
        Assert.True(icon.Length == 0 || GameSprites.Catalog.Has(icon), icon);

        HelperClass.SetFaceEmpty(sprite);
        const string EmptyFace = "mng_emptymanager_dum";
        Assert.Equal(EmptyFace, sprite.SpriteName);
        Assert.True(GameSprites.Catalog.Has(EmptyFace));
        // The literal 1 does not convert to SkillId, so this binds to an overload that takes a
        // plain number: 2 and 1 give face_21.
        HelperClass.SetFaceIcon(sprite, 2, 1);
        Assert.Equal("face_21", sprite.SpriteName);
    }

    /// <summary>
    /// Cost skills print the saving, not the factor: 0.6 gives (1 - 0.6) * 100 = 40, shown as -40%.
    /// In float, 1 - 0.6f is about 0.39999998, so rounding to seven digits is what makes it a clean
    /// 40. Other skills print the factor itself, and the undefined skill 14 must print an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(SkillId.CorridorMoveSpeed, 3.5f, "3.5x Movement Speed Boost", "3.5x Move Speed Boost")]
    [InlineData(SkillId.ElevatorMoveSpeed, 5f, "5x Movement Speed Boost", "5x Move Speed Boost")]
    [InlineData(SkillId.CorridorUpgradeCost, 0.6f, "-40% Upgrade Cost", "-40% Upgrade Cost")]
    [InlineData(SkillId.GroundUpgradeCost, 0.3f, "-70% Upgrade Cost", "-70% Upgrade Cost")]
    [InlineData(SkillId.ElevatorUpgradeCost, 0.2f, "-80% Upgrade Cost", "-80% Upgrade Cost")]
    [InlineData(SkillId.GroundCapacitySpeed, 2f, "2x Loading Speed Boost", "2x Capacity Speed Boost")]
    [InlineData(SkillId.ElevatorCapacity, 1.5f, "1.5x Load Expansion", "1.5x Capacity Extension")]
    [InlineData(SkillId.CorridorMineSpeed, 3f, "3x Mining Speed Boost", "3x Mine Speed Boost")]
    [InlineData((SkillId)14, 3f, "", "")]
    public void Skill_texts_print_the_effect_in_seven_significant_digits(SkillId skill, float value, string gameText, string plainText)
    {
        var manager = new MiddleManager { SkillId = skill, EffectValue = value };
        var game = new SceneObject("g").AddComponent<ZuLabel>();
        var plain = new SceneObject("p").AddComponent<UILabel>();
        // German writes a decimal comma, so 3.5 would come out as 3,5 if the text followed the
        // current culture. The expected 3.5x holds only when formatting ignores it.
        using (new CultureScope("de-DE"))
        {
            HelperClass.ToSkillString(game, manager);
            HelperClass.ToSkillString(plain, manager);
        }
        Assert.Equal((gameText, plainText), (game.Text, plain.Text));
    }

    [Theory]
    [InlineData(1, "Junior", "junior", MineAreaUnitType.Corridor, "Corridor")]
    [InlineData(2, "Senior", "senior", MineAreaUnitType.Elevator, "Elevator")]
    [InlineData(3, "Executive", "executive", MineAreaUnitType.Ground, "WareHouse")]
    public void Rarity_and_unit_kind_names(int rarity, string name, string colourSet, MineAreaUnitType area, string areaName)
    {
        var label = new SceneObject("l").AddComponent<ZuLabel>();
        HelperClass.ToRarityString(label, rarity);
        Assert.Equal(name, label.Text);
        // The colour set name is lower case, unlike the label text, and palette lookup is
        // case-sensitive, so the two strings cannot be swapped.
        Assert.Equal(colourSet, HelperClass.GetRarityColorString(rarity));
        HelperClass.ToAreaString(label, area);
        Assert.Equal(areaName, label.Text);
    }

    [Theory]
    [InlineData(MineAreaUnitType.Corridor, new[] { 9, 8, 10 })]
    [InlineData(MineAreaUnitType.Elevator, new[] { 11, 16, 13, 12 })]
    [InlineData(MineAreaUnitType.Ground, new[] { 1, 3, 4, 5 })]
    public void Skill_tabs_map_both_ways_and_anything_else_is_none_or_the_first_tab(MineAreaUnitType area, int[] skills)
    {
        Assert.Equal(skills, Enumerable.Range(0, skills.Length).Select(i => (int)HelperClass.GetSkillIdByIndex(i, area)));
        // The reverse of the line above: for Corridor, tab 0 gives skill 9 and skill 9 gives tab
        // 0. The tab order is not numeric, so a new skill has to be added at the same position in
        // both directions.
        Assert.Equal(Enumerable.Range(0, skills.Length), skills.Select(s => HelperClass.GetSkillCategoryBySkillId((SkillId)s, area)));
        Assert.Equal(SkillId.None, HelperClass.GetSkillIdByIndex(skills.Length, area));
        Assert.Equal(SkillId.None, HelperClass.GetSkillIdByIndex(-1, area));
        Assert.Equal(SkillId.None, HelperClass.GetSkillIdByIndex(0, (MineAreaUnitType)7));
        Assert.Equal(0, HelperClass.GetSkillCategoryBySkillId(SkillId.ElevatorMoveSpeed, area == MineAreaUnitType.Elevator ? MineAreaUnitType.Ground : MineAreaUnitType.Elevator));
    }

    [Fact]
    public void Managers_sort_by_rarity_then_hire_number_and_equal_cards_keep_their_order()
    {
        ArrangeManagerSlotData Card(int rarity, int buyOrder) =>
            new(new MiddleManagerData(new MiddleManager { Rarity = rarity }, new UserMiddleManager { BuyOrder = buyOrder }));
        // Cards 2 and 4 tie on rarity 3 and hire number 2, which is the case that needs a stable
        // sort.
        var cards = new[] { Card(1, 4), Card(3, 7), Card(3, 2), Card(2, 1), Card(3, 2) };

        var sorted = HelperClass.SortManager(cards);

        // Rarity falls while the hire number rises within a rarity: 3/2, 3/2, 3/7, 2/1, 1/4. The
        // expected list is read from cards after the sort, so it also fails if the input array is
        // reordered in place.
        Assert.Equal([cards[2], cards[4], cards[1], cards[3], cards[0]], sorted);
        Assert.NotSame(cards, sorted);
    }
}
