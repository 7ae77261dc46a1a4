/*
 * Lays out a sample popup with fixed texts on PopupFrame and attaches its own component last, once
 * the parts are in place; PopupShowcase registers the template and shows it.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>A popup showing every part the frame builder offers: text, an amount row and the three button kinds.</summary>
[PrefabPath(TemplatePath)]
internal sealed class FrameDemoPopup : Popup
{
    /// <summary>
    /// One constant serves both the attribute and the registration, so the two paths cannot drift
    /// apart.
    /// </summary>
    public const string TemplatePath = "Prefab/Tools/FrameDemoPopup";

    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, 640, 640, "Barrier");
        frame.AddSprite("Picture", "ui_lock", 0, 150, 120, 120);
        frame.AddText("Message", "The rock wall opens in 2h 15m.\nFinish it now, or pay to blast it?", 0, 10, 560);
        frame.AddAmount("Cost", "Currency_GemCash", "1.25M", 0, -80);
        // Buttons stand 200 apart and are 180 wide, which leaves 20 between neighbours.
        frame.AddButton("LaterButton", PopupButtonStyle.Secondary, "Later", -200, frame.BottomRowY, 180);
        frame.AddButton("BlastButton", PopupButtonStyle.Main, "Blast", 0, frame.BottomRowY, 180);
        frame.AddButton("FinishButton", PopupButtonStyle.Premium, "120", 200, frame.BottomRowY, 180, currencyIcon: "Item_Hypercash");
        frame.Attach<FrameDemoPopup>();
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }
}
