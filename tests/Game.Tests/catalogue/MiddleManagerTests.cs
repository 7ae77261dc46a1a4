/*
 * Pins how MiddleManager.Convert turns plain row arguments into a typed record: the area text must
 * be the exact name of one of three kinds, while the other values asserted here arrive unchanged
 * or cast.
 */
using Table;

namespace TorvaneMine.Game.Tests.Catalogue;

public class MiddleManagerTests
{
    [Theory]
    [InlineData("Corridor", MineAreaUnitType.Corridor)]
    [InlineData("Elevator", MineAreaUnitType.Elevator)]
    [InlineData("Ground", MineAreaUnitType.Ground)]
    public void Convert_stores_every_argument_and_the_exact_kind(string area, MineAreaUnitType expected)
    {
        var row = MiddleManager.Convert(7, "Ivo Ironford", 1, area, 9, 99, 0.6, -5, 42, 3, "ignored");

        Assert.Equal(expected, row.Area);
        Assert.Equal(7, row.MiddleManagerId);
        Assert.Equal("Ivo Ironford", row.Name);
        Assert.Equal(1, row.GenderId);
        Assert.Equal(9, row.Rarity);
        Assert.Equal((SkillId)99, row.SkillId);
        // The double 0.6 is narrowed to float, whose nearest value is 0.600000024.
        Assert.Equal(0.600000024f, row.EffectValue);
        Assert.Equal(-5, row.ActiveTimeSec);
        Assert.Equal(42, row.CooldownSec);
        Assert.Equal(3, row.BuyOrder);
    }

    [Theory]
    [InlineData("corridor")]
    [InlineData("GROUND")]
    [InlineData(" Corridor")]
    [InlineData("Corridor ")]
    [InlineData("1")]
    [InlineData("0")]
    [InlineData("Corridor, Elevator")]
    [InlineData("")]
    public void Convert_rejects_any_other_kind_text(string area)
    {
        // Enum.Parse alone would let some of these through, since it trims spaces and takes
        // numbers and comma lists.
        var error = Assert.Throws<ArgumentException>(() => MiddleManager.Convert(1, "Al Ash", 0, area, 1, 8, 3, 60, 300, 0, ""));
        Assert.Equal("Area", error.ParamName);
    }
}
