using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>What a boost result popup shows: the boost's icon, how long it lasts and its multiplier.</summary>
public sealed class BoostResultPopupView
{
    public required UISprite Icon { get; init; }

    public required ZuLabel Time { get; init; }

    public required ZuLabel BoostValue { get; init; }

    public void Apply(string icon, int seconds, int boostValue) => Apply(Icon, Time, BoostValue, icon, seconds, boostValue);

    /// <summary>A boost's icon, its duration in the compact form and "{0}x Income Boost!!", wherever a screen shows them.</summary>
    public static void Apply(UISprite iconSprite, ZuLabel time, ZuLabel boostValue, string icon, int seconds, int value)
    {
        iconSprite.SpriteName = icon;
        time.Text = RemainTimeText.Compact(seconds);
        boostValue.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{value}x Income Boost!!");
    }
}
