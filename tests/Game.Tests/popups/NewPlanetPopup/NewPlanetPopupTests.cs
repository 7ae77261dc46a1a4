/*
 * Checks the greeting for a newly unlocked planet on the headless host. The test pays for and
 * unlocks area 2, builds the popup from that area's data, then steps the clock to see its texts,
 * its sprites and its timed close.
 */
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups.NewArea;

public sealed class NewPlanetPopupTests : IDisposable
{
    private readonly ScreenScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_greeting_names_the_area_its_mineral_currency_and_income_and_goes_five_seconds_after_it_shows()
    {
        scope.Rules.SetResource(1, Table.TableManager.Inst.GetPrestige(2, 0)!.Cost);
        scope.Manager.UnlockUserMineArea(2);
        var popup = NewPlanetPopup.Create(scope.Manager.GetMineAreaData(2)!);
        // Waiting behind another popup does not use up its time.
        scope.Ui.Seconds(NewPlanetPopup.ShowSeconds + 1);
        scope.Ui.Show(popup);

        Assert.Equal(["New Planet!", "Amethyst Planet", "A new mine is open!", "x3 income", "Let's dig!"], scope.Ui.Texts(popup));
        Assert.Equal(("Planet_Amethyst", "Mineral_Amethyst", "Currency_GemCash"), (popup.PlanetPicture!.SpriteName, popup.MineralIcon!.SpriteName, popup.CurrencyIcon!.SpriteName));
        scope.Ui.Seconds(NewPlanetPopup.ShowSeconds - 0.5);
        Assert.True(popup.IsOpen);
        // With the earlier step this lands 0.1 seconds past ShowSeconds, then adds the closing
        // time and 0.05 to spare.
        scope.Ui.Seconds(0.6 + PopupFrame.CloseSeconds + 0.05);
        Assert.True(popup.IsDestroyed);
        Assert.False(scope.Ui.Track.Running);
    }
}
