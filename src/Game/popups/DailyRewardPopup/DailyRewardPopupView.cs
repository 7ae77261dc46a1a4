using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The daily reward popup's widgets: the marker of the offered day, the two reward panels and the countdown.</summary>
public sealed class DailyRewardPopupView
{
    public required SceneObject DayCursor { get; init; }

    public required SceneObject GetBoostRoot { get; init; }

    public required List<UITweener> BoostTweener { get; init; }

    public required UISprite BoostIcon { get; init; }

    public required ZuLabel BoostTime { get; init; }

    public required ZuLabel BoostDesc { get; init; }

    public required SceneObject GetCreditRoot { get; init; }

    public required List<UITweener> CreditTweener { get; init; }

    public required ZuLabel CreditAmountDesc { get; init; }

    public required ZuLabel NextEventTime { get; init; }

    /// <summary>The words before the countdown, shown only while there is a countdown.</summary>
    public required SceneObject NextEventCaption { get; init; }

    public void SetNextEventTime(string text)
    {
        NextEventTime.Text = text;
        NextEventCaption.SetActive(text.Length > 0);
    }

    /// <summary>Shows a reward panel and plays its tweens from the start.</summary>
    public static void Play(SceneObject root, List<UITweener> tweens)
    {
        root.SetActive(true);
        tweens.ForEach(tween =>
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        });
    }
}
