using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// What widgets and panels share: an alpha that multiplies down the tree, so fading a parent fades
/// everything drawn below it. The first one to join a scene gives the scene the widget kit's draw order.
/// </summary>
public abstract class UIRect : Component
{
    private float alpha = 1f;
    private UIRect? parentRect;
    private UIPanel? panel;
    private UIPanel? panelAbove;
    private int linkedVersion = -1;

    /// <summary>Own opacity, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>This alpha times the alpha of every widget and panel above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var result = alpha;
            for (var rect = ParentRect; rect != null; rect = rect.ParentRect)
            {
                result *= rect.alpha;
            }
            return result;
        }
    }

    /// <summary>The nearest panel at or above this object, kept until the tree changes.</summary>
    internal UIPanel? NearestPanel
    {
        get
        {
            Relink();
            return panel;
        }
    }

    /// <summary>The nearest panel above this object's parent or at it, kept until the tree changes.</summary>
    internal UIPanel? PanelAbove
    {
        get
        {
            Relink();
            return panelAbove;
        }
    }

    /// <summary>The nearest widget or panel above this object, kept until the tree changes.</summary>
    private UIRect? ParentRect
    {
        get
        {
            Relink();
            return parentRect;
        }
    }

    private protected override void Attached() => UIDrawOrder.Use(SceneObject.Scene);

    private void Relink()
    {
        var version = SceneObject.Scene.Version;
        if (linkedVersion == version)
        {
            return;
        }
        linkedVersion = version;
        parentRect = null;
        for (var o = SceneObject.Parent; o != null && parentRect == null; o = o.Parent)
        {
            parentRect = o.GetComponent<UIRect>();
        }
        panelAbove = SceneObject.Parent is { } parent ? UIPanel.Find(parent) : null;
        panel = GetComponent<UIPanel>() ?? panelAbove;
    }
}
