using System.Globalization;
using Foundation;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// Asks before Doder Ozod is spent: what it buys and its price on the purple confirm button. Confirming
/// runs the action once and closes; closing it any other way runs nothing.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class HypercashConfirmPopup : ConfirmOncePopup
{
    public const string TemplatePath = "Prefab/MineScene/HypercashConfirmPopup";

    public ZuLabel Desc = null!;
    public CurrencyAmount Cost = null!;

    public static HypercashConfirmPopup Create(string desc, int cost, Action onConfirm)
    {
        var popup = CreatePopup<HypercashConfirmPopup>();
        popup.Desc.Text = desc;
        popup.Cost.SetAmount(cost.ToString(CultureInfo.InvariantCulture));
        popup.SetConfirm(onConfirm);
        return popup;
    }

    /// <summary>Bound to the confirm button.</summary>
    public void OnClickConfirm() => ConfirmOnce();
}
