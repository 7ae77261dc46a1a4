using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The step selector of a level-up popup: which of the four steps is chosen, what it costs, and the
/// level-up button, which levels up once on a tap and, held, again after 0.7 seconds and then every
/// 0.2 seconds until released, the step becomes unaffordable or the unit reaches its highest level.
/// </summary>
public sealed class MultiLevelUpFrame : SceneZeltoSlot<MultiLevelUpFrameData, MultiLevelUpFrame>
{
    public const float RepeatDelaySeconds = 0.7f;
    public const float RepeatIntervalSeconds = 0.2f;

    public MultiLevelUpFrameView view = null!;

    /// <summary>The level-up button's events; firing its release ends a hold.</summary>
    public UIEventTrigger? levelUpTrigger;

    private Routine? upgradeCoroutine;

    // A hold that has levelled up is not also a tap when it ends; one released before its first repeat is.
    private bool repeatedSincePress;
    private bool heldLong;
    private bool endingHold;

    /// <summary>The level-up button is held.</summary>
    public bool IsContinueUpgrade { get; private set; }

    public void SetLevelUpType(MultiLevelUpType step)
    {
        if (GetData() is not { } data)
        {
            return;
        }
        data.LevelUpType = step;
        if (data.Find(step) is not { } choice)
        {
            return;
        }
        if (!choice.Upgradable || choice.IsMaxLevel)
        {
            endingHold = true;
            levelUpTrigger?.FireRelease();
            endingHold = false;
        }
        view.ApplyLevelUpTypeData(choice);
        data.OnSetLevelUpType?.Invoke(step);
    }

    public void OnClickOne() => SetLevelUpType(MultiLevelUpType.ONE);

    public void OnClickTen() => SetLevelUpType(MultiLevelUpType.TEN);

    public void OnClickFifty() => SetLevelUpType(MultiLevelUpType.FIFTY);

    public void OnClickMax() => SetLevelUpType(MultiLevelUpType.MAX);

    /// <summary>A short tap of the level-up button.</summary>
    public void OnClickUpgrade()
    {
        if (!repeatedSincePress)
        {
            GetData()?.OnClickUpgrade?.Invoke(false);
        }
    }

    /// <summary>The level-up button went down: the repeat starts waiting.</summary>
    public void OnPressUpgrade()
    {
        if (IsContinueUpgrade)
        {
            return;
        }
        IsContinueUpgrade = true;
        (repeatedSincePress, heldLong) = (false, false);
        StopRepeat();
        upgradeCoroutine = CoroutineTaskManager.AddTask(Repeat());
    }

    /// <summary>The press has lasted long enough that the kit will not report it as a click.</summary>
    public void OnLongPressUpgrade() => heldLong = true;

    /// <summary>The level-up button came up, or a hold was ended for it. A long press that never repeated counts as a tap.</summary>
    public void OnReleaseUpgrade()
    {
        var tap = heldLong && !repeatedSincePress && !endingHold;
        heldLong = false;
        IsContinueUpgrade = false;
        StopRepeat();
        if (tap)
        {
            GetData()?.OnClickUpgrade?.Invoke(false);
        }
    }

    protected override void OnSetData(MultiLevelUpFrameData data) => SetLevelUpType(data.LevelUpType);

    protected override void OnDisable() => OnReleaseUpgrade();

    private void StopRepeat()
    {
        if (upgradeCoroutine != null)
        {
            CoroutineTaskManager.RemoveTask(upgradeCoroutine);
            upgradeCoroutine = null;
        }
    }

    private IEnumerator Repeat()
    {
        yield return new WaitForSeconds(RepeatDelaySeconds);
        var interval = new WaitForSeconds(RepeatIntervalSeconds);
        while (IsContinueUpgrade)
        {
            repeatedSincePress = true;
            GetData()?.OnClickUpgrade?.Invoke(true);
            // Always waits after a level-up: the level-up may have ended this very task.
            yield return interval;
        }
        yield return null;
    }
}
