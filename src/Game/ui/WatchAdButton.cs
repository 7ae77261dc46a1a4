using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.UI;

/// <summary>
/// The button of a rewarded-ad offer: the main button with the ad badge before its caption, or a turning
/// spinner while the ad service loads an ad, when the button is also greyed.
/// </summary>
public static class WatchAdButton
{
    // Over the button's face, level with its caption.
    private const int MarkDepth = 11;
    private const int MarkSize = 50;
    private const float CaptionShift = 26;

    /// <summary>The button, its loading mark and its ready mark.</summary>
    public static (PopupButton Button, SceneObject Loading, SceneObject Ready) Add(PopupFrame frame, string name, string caption, float x, float y, int width, SceneObject? parent = null)
    {
        var button = frame.AddButton(name, PopupButtonStyle.Main, caption, x, y, width, parent);
        button.Caption.Transform.SetLocalX(CaptionShift);
        var markX = -width / 2f + MarkSize / 2f + 22;
        var ready = frame.AddSprite("AdReady", "ui_ad", markX, 2, MarkSize, MarkSize, MarkDepth, button.Root);
        var loading = frame.AddSprite("AdLoading", "ui_ad_loading", markX, 2, MarkSize - 6, MarkSize - 6, MarkDepth, button.Root);
        var spin = loading.SceneObject.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Style) = (0, -360, 1.2f, TweenStyle.Loop);
        loading.SceneObject.SetActive(false);
        return (button, loading.SceneObject, ready.SceneObject);
    }

    /// <summary>LOADING greys the button and shows the loading marks; any other state enables it and shows the ready marks.</summary>
    public static void Apply(LoadState state, Vy2ButtonDirection? button, IEnumerable<SceneObject> loadMarks, IEnumerable<SceneObject> readyMarks)
    {
        var loading = state == LoadState.LOADING;
        button?.SetEnabled(!loading);
        foreach (var mark in loadMarks)
        {
            mark.SetActive(loading);
        }
        foreach (var mark in readyMarks)
        {
            mark.SetActive(!loading);
        }
    }

    /// <summary>The state a newly opened offer shows: loading while the service loads, else ready.</summary>
    public static LoadState Current() => ADMobInstance.Instance.IsLoading() ? LoadState.LOADING : LoadState.LOADED;
}
