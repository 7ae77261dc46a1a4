using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>Plays a copied template's tweens again from their beginning, as the effects and guide overlays do on every use.</summary>
public static class TweenReplay
{
    public static void Restart(SceneObject root)
    {
        foreach (var tween in root.GetComponentsInChildren<UITweener>(includeInactive: true))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
