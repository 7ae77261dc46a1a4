using System.Globalization;
using Compound;
using Foundation;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>An owned boost item and the duration text of one use.</summary>
public sealed class BoostItemSlotData
{
    public required BoostItemData BoostItemData { get; init; }

    public string BoostTime = string.Empty;
}

/// <summary>An item card's widgets: the item's icon, how many are held and how long one lasts.</summary>
public sealed class BoostItemSlotView
{
    public required UISprite Icon { get; init; }

    public required ZuLabel Count { get; init; }

    public required ZuLabel Time { get; init; }
}

/// <summary>An item card of the inventory; tapping it uses one.</summary>
[PrefabPath(TemplatePath)]
public sealed class BoostItemSlot : SceneZeltoDynamicSlot<BoostItemSlotData, BoostItemSlot>
{
    public const string TemplatePath = "Prefab/MineScene/BoostItemSlot";

    public BoostItemSlotView view = null!;

    protected override void OnSetData(BoostItemSlotData data)
    {
        view.Icon.SpriteName = BoostResultPopup.ItemIcon(data.BoostItemData.BoostItem.BoostId);
        view.Time.Text = data.BoostTime;
        view.Count.Text = "x" + data.BoostItemData.UserBoostItem.Count.ToString(CultureInfo.InvariantCulture);
    }
}
