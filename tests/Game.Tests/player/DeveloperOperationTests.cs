/*
 * Checks the developer actions that change the currency, add Doder Ozod and clear barrier timers.
 * Each test starts from an initialised document, sets up a balance or a timer, runs the action
 * through Rules, and then compares the stored value and, for the resource actions, the reported
 * condition types.
 */
using System.Globalization;
using System.Numerics;
using DefineStruct;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class DeveloperOperationTests : IDisposable
{
    /// <summary>
    /// Too big for a 64-bit integer, and the trailing 7 shows any loss of digits that
    /// floating-point arithmetic would cause.
    /// </summary>
    private static readonly BigInteger Huge = BigInteger.Pow(10, 40) + 7;

    private readonly RulesHarness harness = new();

    public DeveloperOperationTests() => harness.Rules.Init();

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    /// <summary>
    /// Amounts travel as text and are parsed by the test. A balance of zero or less becomes 10
    /// whichever action the rows apply to it. Otherwise "add" multiplies by 1001 (3 gives 3003),
    /// "minus" divides by 1000 and drops the remainder (2999 gives 2), and "reset" leaves 0.
    /// </summary>
    public static TheoryData<string, string, string> ResourceCases => new()
    {
        { "add", "0", "10" },
        { "add", "-5", "10" },
        { "add", "3", "3003" },
        { "add", Huge.ToString(CultureInfo.InvariantCulture), (Huge * 1001).ToString(CultureInfo.InvariantCulture) },
        { "minus", "0", "10" },
        { "minus", "2999", "2" },
        { "minus", Huge.ToString(CultureInfo.InvariantCulture), (Huge / 1000).ToString(CultureInfo.InvariantCulture) },
        { "reset", "0", "10" },
        { "reset", Huge.ToString(CultureInfo.InvariantCulture), "0" },
    };

    [Theory]
    [MemberData(nameof(ResourceCases))]
    public void The_currency_actions_refill_an_empty_purse_and_scale_big_amounts_exactly(string action, string before, string after)
    {
        harness.SetResource(1, BigInteger.Parse(before, CultureInfo.InvariantCulture));

        var report = action switch
        {
            "add" => Rules.OnClickDebugAddResource(),
            "minus" => Rules.OnClickDebugMinusResource(),
            _ => Rules.OnClickDebugResetResource(),
        };

        Assert.Equal(BigInteger.Parse(after, CultureInfo.InvariantCulture), Rules.GetResource(1));
        Assert.Equal([ConditionType.RESOURCE_AMOUNT], report.ConditionTypeList);
    }

    [Fact]
    public void Hyper_resource_adds_1000_Doder_Ozod_and_clearing_makes_every_barrier_timer_due()
    {
        // The timer lies five hours ahead and the clock stands still, so UnlockTime can equal Now
        // only if the action moved it.
        harness.Field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer { UserMineBarrierId = 1, UnlockTime = UserManager.Now.AddHours(5) });

        var report = Rules.OnClickDebugAddHyperResource();
        Rules.DebugClearBarrierTimer();

        Assert.Equal(new BigInteger(1000), Rules.GetResource(UserManager.CreditResourceId));
        Assert.Equal([ConditionType.CREDIT_AMOUNT], report.ConditionTypeList);
        Assert.Equal(UserManager.Now, harness.Field.UserMineBarrierTimerList.Single().UnlockTime);
    }
}
