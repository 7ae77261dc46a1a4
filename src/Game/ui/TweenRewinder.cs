using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>Restarts the tweens of a widget from their beginning each time it is shown.</summary>
public sealed class TweenRewinder : Component
{
    public UITweener[]? tweenerList;

    protected override void OnEnable()
    {
        tweenerList ??= [.. SceneObject.GetComponents<UITweener>()];
        foreach (var tween in tweenerList)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
