/*
 * Checks the daily reward popup: what it says about a claimed reward, which day slots are stamped,
 * where the cursor stands and what the countdown reads. A popup is reached by two routes.
 * OpenAsTheScene claims through the rules, so the credit balance really moves, while Open and the
 * huge-amount test hand the popup ready-made progress. The harness then shows the popup and
 * advances its time, and the tests read texts, slots and positions from it. The constructor runs
 * Init on the rules before a test body uses them.
 */
using System.Globalization;
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using User;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class DailyRewardPopupTests : IDisposable
{
    private readonly RulesHarness rules = new();
    private readonly PopupHarness harness = new();

    public DailyRewardPopupTests() => rules.Rules.Init();

    public void Dispose()
    {
        harness.Dispose();
        rules.Dispose();
    }

    /// <summary>
    /// Read afresh from the rules at each use, so a test must keep an earlier value itself to
    /// measure a difference.
    /// </summary>
    private BigInteger Credit => rules.Rules.GetResource(UserManager.CreditResourceId);

    [Fact]
    public void A_waiting_reward_is_credited_once_presented_and_its_day_stamped_three_seconds_later()
    {
        // Day 1 is claimed up front and twelve hours pass, so the claim inside OpenAsTheScene pays
        // day 2, the 500 credit day. The balance is read only afterwards, which keeps day 1 out of
        // the difference.
        rules.Rules.GetRewardLoopDailyEvent();
        rules.AdvanceSeconds(12 * 3600);
        var before = Credit;

        var popup = harness.Show(OpenAsTheScene());

        // The claim pays before the popup is even built, so the 500 is already there; the same sum
        // after the presentation shows that presenting it adds nothing.
        Assert.Equal(before + 500, Credit);
        Assert.Equal("500 Doder Ozod!!", harness.Text(popup, "CreditAmountDesc"));
        Assert.False(harness.IsShown(popup, "GetBoostRoot"));
        Assert.Equal([true, false], popup.Slots.Take(2).Select(Stamped));
        AssertCursorOn(popup, 1);

        // The extra tenth of a second puts the check just after the end of the presentation, when
        // day 2 gets its stamp.
        harness.Seconds(DailyRewardPopup.DirectionSeconds + 0.1);
        Assert.False(harness.IsShown(popup, "GetCreditRoot"));
        Assert.Equal([true, true, false], popup.Slots.Take(3).Select(Stamped));
        Assert.Equal(before + 500, Credit);

        popup.Close();
        harness.Seconds(1);
        // Opening again attempts another claim. No further day is due, so the balance must stay
        // and neither reward panel may show.
        var again = harness.Show(OpenAsTheScene());
        Assert.Equal(before + 500, Credit);
        Assert.False(harness.IsShown(again, "GetCreditRoot") || harness.IsShown(again, "GetBoostRoot"));
        Assert.Equal("1d 0h", harness.Text(again, "NextEventTime"));
    }

    [Fact]
    public void A_claimed_boost_day_presents_the_boost_and_its_duration()
    {
        // Nothing was claimed before, so the helper's own claim is day 1, the boost day.
        var popup = harness.Show(OpenAsTheScene());

        Assert.Equal(["10x Income Boost!!", "5m"], [harness.Text(popup, "BoostDesc"), harness.Text(popup, "BoostTime")]);
        Assert.Equal("BoostIcon_10x", popup.view.BoostIcon.SpriteName);
        Assert.Equal(["x3 Boost Item", "5m"], [popup.Slots[0].view.Desc.Text, popup.Slots[0].view.IconTime.Text]);
        Assert.False(popup.Slots[1].view.IconTimeRoot.ActiveSelf);
        Assert.Equal("x500 Doder Ozod", popup.Slots[1].view.Desc.Text);
    }

    [Fact]
    public void After_the_last_day_every_day_is_stamped_and_the_cursor_is_back_on_day_1()
    {
        // Day ids count from 1 and slots from 0, so offering day 1 puts the cursor on slot 0. The
        // 3600 seconds to the next event read "1h 0m".
        var popup = harness.Show(Open(Progress(7, 3600), claim: null, offered: 1));

        Assert.All(popup.Slots, slot => Assert.True(Stamped(slot)));
        AssertCursorOn(popup, 0);
        Assert.Equal("1h 0m", harness.Text(popup, "NextEventTime"));
    }

    [Fact]
    public void Without_any_progress_nothing_is_stamped_and_the_countdown_is_empty()
    {
        var popup = harness.Show(Open(null, claim: null, offered: 1));

        Assert.All(popup.Slots, slot => Assert.False(Stamped(slot)));
        Assert.Equal("", popup.view.NextEventTime.Text);
        Assert.False(harness.IsShown(popup, "NextEvent/Caption"));
    }

    [Fact]
    public void A_reward_beyond_every_int_is_shown_whole_and_a_4_hour_boost_day_shows_4h()
    {
        // Thirty digits are too many for a long as well, so a narrowing conversion anywhere on the
        // way to the text would show.
        var huge = BigInteger.Parse("123456789012345678901234567890", CultureInfo.InvariantCulture);
        var days = new List<DailyEvent>
        {
            Day(1, AssetType.ADD_RESOURCE, UserManager.CreditResourceId, huge),
            Day(2, AssetType.ADD_BOOST_ITEM, 10102, 1),
        };
        var claimed = new UserLoopDailyEvent { CompleteDailyEventId = 1, CompleteCount = 1, NextEventDate = UserManager.Now.AddHours(2) };
        var popup = harness.Show(DailyRewardPopup.Creaet(new DailyRewardPopupInitData
        {
            CurrentDailyEventId = 1,
            DailyEventData = new LoopDailyEventData(days, claimed),
            GetRewardResult = new GetRewardLoopDailyEventResult { Result = claimed },
        }));

        Assert.Equal("123456789012345678901234567890 Doder Ozod!!", harness.Text(popup, "CreditAmountDesc"));
        Assert.Equal("4h", popup.Slots[1].view.IconTime.Text);
    }

    private static bool Stamped(DailyRewardSlot slot) => slot.view.RewardedRoot.ActiveSelf;

    /// <summary>
    /// Compares positions within 0.01 rather than exactly, which leaves room for float rounding in
    /// the layout.
    /// </summary>
    private static void AssertCursorOn(DailyRewardPopup popup, int index) =>
        Assert.InRange(System.Numerics.Vector3.Distance(popup.Slots[index].Transform.Position, popup.view.DayCursor.Transform.Position), 0, 0.01f);

    /// <summary>
    /// The braces after Reward set members on the object the DailyEvent already holds; they do not
    /// assign a new one.
    /// </summary>
    private static DailyEvent Day(int id, AssetType type, int key, BigInteger value) =>
        new() { DailyEventId = id, DayText = id.ToString(System.Globalization.CultureInfo.InvariantCulture), Reward = { AssetType = type, Key = key, Value = value } };

    /// <summary>
    /// The same record goes into the rules' field and back to the caller, so the rules and the
    /// popup see one state.
    /// </summary>
    private UserLoopDailyEvent? Progress(int complete, int secondsToNext)
    {
        var record = new UserLoopDailyEvent { CompleteDailyEventId = complete, CompleteCount = complete, NextEventDate = UserManager.Now.AddSeconds(secondsToNext) };
        rules.Field.userLoopDailyEvent = record;
        return record;
    }

    // As the scene opens it: the day offered is read first, then a waiting reward is claimed.
    private DailyRewardPopup OpenAsTheScene()
    {
        // Data and offered id are taken before the claim, so the id is the day that was open when
        // the popup was asked for. There must be a current day, or reading its id throws.
        var data = rules.Rules.GetLoopDailyEventData(UserManager.Now);
        var offered = data.GetCurrentDailyEvent()!.DailyEventId;
        var claim = rules.Rules.GetRewardLoopDailyEvent();
        var popup = DailyRewardPopup.Creaet(new DailyRewardPopupInitData { CurrentDailyEventId = offered, DailyEventData = data, GetRewardResult = claim });
        popup.UpdateTick(UserManager.NowSecond);
        return popup;
    }

    private DailyRewardPopup Open(UserLoopDailyEvent? progress, GetRewardLoopDailyEventResult? claim, int offered)
    {
        var popup = DailyRewardPopup.Creaet(new DailyRewardPopupInitData
        {
            CurrentDailyEventId = offered,
            DailyEventData = new LoopDailyEventData(rules.Tables.GetLoopDailyEventList(), progress),
            GetRewardResult = claim,
        });
        // Ticked once by hand with the current second. The tests that read the countdown all get
        // their popup from a helper that does this.
        popup.UpdateTick(UserManager.NowSecond);
        return popup;
    }
}
