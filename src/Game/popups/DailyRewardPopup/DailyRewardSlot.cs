using System.Text.RegularExpressions;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>One day of the daily rewards as the popup shows it.</summary>
public sealed class DailyRewardSlotData
{
    public required DailyEvent DailyEvent { get; init; }

    /// <summary>The boost catalogue row of a boost reward; none otherwise.</summary>
    public CommonBoost? BoostItem { get; init; }

    /// <summary>The day offered when the popup was opened.</summary>
    public bool IsCurrent { get; init; }

    /// <summary>Claimed in the current loop.</summary>
    public bool IsRewarded { get; init; }

    /// <summary>The day claimed just before this opening.</summary>
    public bool IsComplete { get; init; }
}

/// <summary>A day row's widgets: the day, the reward's text and icon (with a boost's duration), and the claimed mark.</summary>
public sealed class DailyRewardSlotView
{
    public required ZuLabel Day { get; init; }

    public required ZuLabel Desc { get; init; }

    public required UISprite Icon { get; init; }

    public required SceneObject IconTimeRoot { get; init; }

    public required ZuLabel IconTime { get; init; }

    public required SceneObject RewardedRoot { get; init; }

    public required List<UITweener> RewardedTweener { get; init; }
}

/// <summary>A day of the daily rewards.</summary>
[PrefabPath(TemplatePath)]
public sealed partial class DailyRewardSlot : SceneZeltoDynamicSlot<DailyRewardSlotData, DailyRewardSlot>
{
    public const string TemplatePath = "Prefab/MineScene/DailyRewardSlot";

    public DailyRewardSlotView view = null!;

    /// <summary>The day just claimed gets its mark now, with its stamp played from the start.</summary>
    public void PlayRewardDirection()
    {
        if (GetData() is not { IsComplete: true })
        {
            return;
        }
        view.RewardedRoot.SetActive(true);
        view.RewardedTweener.ForEach(tween =>
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        });
    }

    protected override void OnSetData(DailyRewardSlotData data)
    {
        view.Day.Text = data.DailyEvent.DayText;
        // The table pads its texts for another layout ("  x500      Doder Ozod"); the row shows them on one line.
        view.Desc.Text = Padding().Replace(data.DailyEvent.DescText.Trim(), " ");
        view.Icon.SpriteName = data.DailyEvent.IconSpriteName;
        var boost = data.DailyEvent.Reward.AssetType == AssetType.ADD_BOOST_ITEM ? data.BoostItem : null;
        view.IconTimeRoot.SetActive(boost != null);
        if (boost != null)
        {
            view.IconTime.Text = RemainTimeText.Compact(boost.BoostSecond);
        }
        view.RewardedRoot.SetActive(data.IsRewarded && !data.IsComplete);
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Padding();
}
