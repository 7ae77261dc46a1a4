using System.Numerics;
using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The card of one middle manager in the manager popups: who it is, its skill and the skill's timer, and
/// the buttons to assign or take off, sell and start the skill. It scrolls its list to itself and pops
/// when the popup asks.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class ArrangeManagerSlot : SceneZeltoDynamicSlot<ArrangeManagerSlotData, ArrangeManagerSlot>
{
    public const string TemplatePath = "Prefab/MineScene/ArrangeManagerSlot";

    private const float FocusSpringStrength = 30f;

    public ArrangeManagerSlotView view = null!;

    /// <summary>The pop effect, a scale tween on the card's own object.</summary>
    public TweenScale? popTween;

    /// <summary>The card data drawn last; none while the card is empty.</summary>
    public ArrangeManagerSlotData? initData;

    /// <summary>Shows a manager, or hides the card when there is none (the assigned card of an unmanaged unit).</summary>
    public void SetArranged(ArrangeManagerSlotData? data)
    {
        if (data == null)
        {
            initData = null;
            view.ApplyArrangeManagerSlotData(null);
            return;
        }
        SetData(data);
    }

    /// <summary>Redraws the timer, the bars and the skill button for a time; always false.</summary>
    public bool UpdateTick(DateTime now)
    {
        if (initData == null)
        {
            return false;
        }
        var manager = initData.MiddleManagerData;
        var row = manager.MiddleManager;
        var record = manager.UserMiddleManager;
        if (manager.GetSkillActive(now))
        {
            var left = RemainTimeText.SecondsUntil(record.BoostFinishTime, now);
            Apply(SkillStatus.Active, left, (float)(record.BoostFinishTime - now).TotalSeconds / row.ActiveTimeSec);
        }
        else if (!manager.GetSkillReady(now))
        {
            var left = (float)(record.BoostReadyTime - now).TotalSeconds;
            Apply(SkillStatus.Cool, RemainTimeText.SecondsUntil(record.BoostReadyTime, now), (row.CooldownSec - left) / row.CooldownSec);
        }
        else
        {
            Apply(SkillStatus.Ready, row.ActiveTimeSec, 0);
        }
        return false;
    }

    /// <summary>Bound to the assign (or take-off) button.</summary>
    public void OnClickArrange()
    {
        if (initData?.OnClickArrange is { } action)
        {
            action(this, initData);
        }
    }

    /// <summary>Bound to the sell button.</summary>
    public void OnClickSell()
    {
        if (initData?.OnClickSell is { } action)
        {
            action(this, initData);
        }
    }

    /// <summary>Bound to the skill button.</summary>
    public void OnClickActiveManager() => initData?.OnClickActiveManager?.Invoke();

    /// <summary>Whether the skill may start now; says so by sound either way.</summary>
    public bool IsPossibleActiveSkill()
    {
        if (initData == null)
        {
            return false;
        }
        var now = UserManager.Now;
        var manager = initData.MiddleManagerData;
        if (manager.GetSkillActive(now) || !manager.GetSkillReady(now))
        {
            SfxPlayer.Play(SfxType.NotEnough);
            return false;
        }
        SfxPlayer.Play(SfxType.Skill);
        SfxPlayer.Play(SfxType.VOICE_CoverMe);
        return true;
    }

    public void PlayTweenDirection()
    {
        if (popTween == null)
        {
            return;
        }
        popTween.ResetToBeginning();
        popTween.PlayForward();
    }

    /// <summary>
    /// Scrolls the card's list to it: the first two cards bring the list to its start, the last one to its
    /// end, any other is centred.
    /// </summary>
    public void FocusSlot(Grid grid, bool isEffect)
    {
        var scrollView = ScrollViewAbove();
        if (scrollView == null)
        {
            return;
        }
        var id = initData?.UserMiddleManagerId;
        var index = grid.FindIndex(card => card.initData?.UserMiddleManagerId == id);
        if (index <= 1)
        {
            scrollView.SetDragAmount(0, 0);
        }
        else if (grid.Count() - index <= 1)
        {
            scrollView.SetDragAmount(0, 1);
        }
        else
        {
            var panel = scrollView.Panel;
            var corners = panel.WorldCorners;
            var centre = panel.Transform.InverseTransformPoint((corners[0] + corners[2]) / 2);
            var offset = panel.Transform.InverseTransformPoint(Transform.Position) - centre;
            var at = panel.Transform.LocalPosition;
            var shift = new Vector3(scrollView.CanMoveHorizontally ? offset.X : 0, scrollView.CanMoveVertically ? offset.Y : 0, 0);
            SpringPanel.Begin(panel.SceneObject, at - shift, FocusSpringStrength);
        }
        if (isEffect)
        {
            PlayTweenDirection();
        }
    }

    protected override void OnSetData(ArrangeManagerSlotData data)
    {
        initData = data;
        view.ApplyArrangeManagerSlotData(data);
        UpdateTick(UserManager.Now);
    }

    private UIScrollView? ScrollViewAbove()
    {
        for (var above = SceneObject.Parent; above != null; above = above.Parent)
        {
            if (above.GetComponent<UIScrollView>() is { } scrollView)
            {
                return scrollView;
            }
        }
        return null;
    }

    /// <summary>The card's timer text: minutes then seconds, never carried into hours.</summary>
    public static string TotalSecondsToString(int totalSeconds) => RemainTimeText.MinuteSecond(totalSeconds);

    private void Apply(SkillStatus status, int seconds, float progress)
    {
        view.ApplyRemainTime(TotalSecondsToString(seconds), status);
        view.ApplySkillStatus(status);
        view.ApplyProgress(status, progress);
    }
}
