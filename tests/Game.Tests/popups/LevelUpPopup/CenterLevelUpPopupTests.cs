/*
 * Checks the level-up popups of the elevator and the ground center: paging by drag, a plain tap,
 * the stat rows and the level-up button. The popups act only through the callbacks they are given,
 * and here these write to the pages list instead of opening the next popup. First and Last supply
 * the neighbouring tunnel when a popup asks for it.
 */
using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class CenterLevelUpPopupTests : IDisposable
{
    private readonly UnitPopupRig rig = new();
    private readonly List<string> pages = [];

    public CenterLevelUpPopupTests()
    {
        // One pixel per unit makes the drag distances below count as pixels.
        rig.PixelPerUnit();
        rig.OpenTunnels(3, 10, BigInteger.Pow(10, 12));
    }

    public void Dispose() => rig.Dispose();

    private TunnelSlot? First() => rig.Tunnels[0].Slot;

    private TunnelSlot? Last() => rig.Tunnels[^1].Slot;

    private void TunnelPage(TunnelSlot slot, TunnelSlotData data) => pages.Add("tunnel " + data.Tier);

    private Popup Elevator() => rig.Show(UDCenterLevelUpPopup.Create(rig.Elevator(), (count, _) => pages.Add($"up {count}"), () => pages.Add("ground"), TunnelPage, First));

    private Popup Ground() => rig.Show(GDCenterLevelUpPopup.Create(rig.Ground(), (count, _) => pages.Add($"up {count}"), () => pages.Add("elevator"), TunnelPage, Last));

    /// <summary>
    /// The pages form a ring: elevator, tunnels 1 to 3, ground, and the elevator again. A negative
    /// drag moves forward, so the ground leads to the elevator, and a positive one moves back, so
    /// the ground leads to tunnel 3.
    /// </summary>
    [Theory]
    [InlineData("elevator", -80, "tunnel 1")]
    [InlineData("elevator", 80, "ground")]
    [InlineData("ground", -80, "elevator")]
    [InlineData("ground", 80, "tunnel 3")]
    public void A_center_pages_to_the_tunnels_on_one_side_and_the_other_center_on_the_other_and_closes(string center, float drag, string page)
    {
        var popup = center == "elevator" ? Elevator() : Ground();

        rig.Drag(drag);

        Assert.Equal([page], pages);
        Assert.Equal(["Open"], rig.Played);
        rig.Ui.Seconds(0.5);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_plain_tap_on_a_centers_body_plays_the_opening_sound_and_pages_nowhere()
    {
        var popup = Ground();

        // A drag of 0 is a press and release on one spot.
        rig.Drag(0);

        Assert.Empty(pages);
        Assert.Equal(["Open"], rig.Played);
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void The_elevator_shows_its_four_rows_and_levels_up_through_its_action()
    {
        var popup = (UDCenterLevelUpPopup)Elevator();

        Assert.Equal(["Total Transportation", "Movement Speed", "Loading Speed", "Capacity"], popup.StatRows.Select(r => r.GetData()!.Name));
        rig.Ui.Press(popup, "LevelUpButton");

        // The popup passes the number of levels to its action, so one press must arrive as a count
        // of 1.
        Assert.Equal(["up 1"], pages);
        Assert.Equal(["Confirm"], rig.Played);
    }
}
