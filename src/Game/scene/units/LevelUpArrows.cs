using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>A unit's level-up notice: one arrow per affordable full step, the bottleneck unit's in its own colour.</summary>
public static class LevelUpArrows
{
    public const string Plain = "cm_LevelArrow";
    public const string Bottleneck = "cm_LevelArrow_BottleNeck";

    /// <summary>Arrow i (from 0) shows exactly when i is below <paramref name="count"/>.</summary>
    public static void Show(List<UISprite> arrows, int count)
    {
        for (int i = 0; i < arrows.Count; i++)
        {
            arrows[i].SceneObject.SetActive(i < count);
        }
    }

    public static void MarkBottleneck(List<UISprite> arrows, bool bottleneck)
    {
        foreach (var arrow in arrows)
        {
            arrow.SpriteName = bottleneck ? Bottleneck : Plain;
        }
    }
}
