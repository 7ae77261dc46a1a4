/*
 * Checks what the HUD writes for amounts, idle income and boosts, on a view built by
 * MineSceneLayout without a running game. The tests call the Apply methods directly and read the
 * widgets' texts and active states. SlotRig supplies the mine area, the user and the time for the
 * boost test.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.MineScene;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class HUDViewTests : IDisposable
{
    private readonly SlotRig rig = new();
    private readonly HUDView view;

    public HUDViewTests()
    {
        view = MineSceneLayout.Build(new TorvaneMine.Platform.Engine.SceneObject("UI Root")).View.HUDView;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_amounts_are_written_only_when_they_changed()
    {
        view.ApplyResouce(0);
        Assert.Equal("0", view.ResourceAmount!.Text);
        // A marker put in by hand: if the next call with an equal amount wrote the label again,
        // "kept" would be gone.
        view.ResourceAmount.Text = "kept";
        view.ApplyResouce(0);
        Assert.Equal("kept", view.ResourceAmount.Text);
        view.ApplyResouce(2_540_000);
        Assert.Equal("2.54M", view.ResourceAmount.Text);

        view.ApplyCredit(1234567);
        Assert.Equal("1234567", view.CreditAmount!.Text);
        view.CreditAmount.Text = "kept";
        view.ApplyCredit(1234567);
        Assert.Equal("kept", view.CreditAmount.Text);
    }

    [Fact]
    public void An_amount_too_long_for_its_box_takes_the_suffixed_form()
    {
        // 9 followed by 999 zeros, a thousand digits, so both labels must fall back to the
        // suffixed form.
        var huge = BigInteger.Pow(10, 999) * 9;
        view.ApplyResouce(huge);
        view.ApplyCredit(huge);
        Assert.Equal(huge.ToUIString(), view.ResourceAmount!.Text);
        Assert.Equal(huge.ToUIString(), view.CreditAmount!.Text);
        Assert.True(view.CreditAmount.Text.Length <= 7);
        // Nine digits still fit the credit box and stay plain, whereas the resource label shortens
        // 2,540,000 to 2.54M.
        view.ApplyCredit(999_999_999);
        Assert.Equal("999999999", view.CreditAmount.Text);
    }

    [Fact]
    public void The_idle_income_shows_only_while_there_is_some()
    {
        // Zero hides the whole root, not just the text.
        view.ApplyIdleIncome(0);
        Assert.False(view.IdleIncomeRoot!.ActiveSelf);
        view.ApplyIdleIncome(12_400);
        Assert.True(view.IdleIncomeRoot.ActiveSelf);
        Assert.Equal("12.4K/s", view.IdleIncome!.Text);
    }

    [Fact]
    public void The_ad_boost_buttons_read_boost_until_an_ad_boost_runs()
    {
        var boost = new BoostProcessor();
        view.ApplyBoostProcessor(boost);
        Assert.Equal("Boost!", view.ADBoostButtonText[0].Text);
        var area = rig.Area;
        // 125 s is 2 x 60 + 5, shown as "2m 5s".
        area.UserMineArea!.ADBoostFinish = rig.Now.AddSeconds(125);
        // Until it is initialized with an area the processor knows of no boost, which is why the
        // button read "Boost!" above.
        boost.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = area,
            MineAreaDataListGroup = rig.User.GetMineAreaDataListByMineAreaGroupId(area.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rig.User.GetShortestUserBoostItemEffect,
        }, UserManager.NowSecond);
        view.ApplyBoostProcessor(boost);
        Assert.Equal("2m 5s", view.ADBoostButtonText[0].Text);
        view.ApplyBoostIncomeUIData(boost.GetBoostIncomeUIData());
        Assert.True(view.IncomeBoostRoot!.ActiveSelf);
        Assert.Equal(("x2", "2m 5s"), (view.IncomeBoostValue!.Text, view.IncomeBoostTime!.Text));
    }
}
