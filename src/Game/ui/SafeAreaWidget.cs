/*
 * Sizes and places its object within fullWidget by the safe area's share of the screen, measured
 * in Start; after that, setting editMode makes Update reapply the size once from the current
 * ratios, leaving the position alone.
 */
using System.Numerics;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>Fits the widget on its object to the device's safe area, as a share of a full-screen widget.</summary>
public sealed class SafeAreaWidget : Component
{
    public UIWidget? fullWidget;
    public bool editMode;
    public float widthRatio = 1f;
    public float heightRatio = 1f;

    protected override void Start()
    {
        if (fullWidget == null)
        {
            return;
        }
        var safe = Screen.SafeArea;
        // At least 1, so a zero screen size cannot lead to a division by zero.
        float screenWidth = Math.Max(1, Screen.Width), screenHeight = Math.Max(1, Screen.Height);
        widthRatio = safe.Width / screenWidth;
        heightRatio = safe.Height / screenHeight;
        ApplySize();
        var centerX = (safe.X + safe.Width / 2) / screenWidth;
        var centerY = (safe.Y + safe.Height / 2) / screenHeight;
        // Offset from the middle: a safe area spanning 100 to 1000 of a 1000-wide screen has its
        // centre at 0.55, which shifts the object by 36 when fullWidget is 720 wide.
        Transform.LocalPosition = new Vector3((centerX - 0.5f) * fullWidget.Width, (centerY - 0.5f) * fullWidget.Height, 0);
    }

    protected override void Update()
    {
        if (editMode)
        {
            editMode = false;
            ApplySize();
        }
    }

    private void ApplySize()
    {
        if (fullWidget == null || GetComponent<UIWidget>() is not { } widget)
        {
            return;
        }
        widget.Width = (int)(widthRatio * fullWidget.Width);
        widget.Height = (int)(heightRatio * fullWidget.Height);
    }
}
