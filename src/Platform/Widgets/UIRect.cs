using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// What widgets and panels share: an alpha that multiplies down the tree, so fading a parent fades
/// everything drawn below it. The first one to join a scene gives the scene the widget kit's draw order.
/// </summary>
public abstract class UIRect : Component
{
    private float alpha = 1f;

    /// <summary>Own opacity, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    private protected override void Attached() => UIDrawOrder.Use(SceneObject.Scene);

    /// <summary>This alpha times the alpha of every widget and panel above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var result = alpha;
            for (var o = SceneObject.Parent; o != null; o = o.Parent)
            {
                if (o.GetComponent<UIRect>() is { } rect)
                {
                    result *= rect.alpha;
                }
            }
            return result;
        }
    }
}
