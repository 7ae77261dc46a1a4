/*
 * Creates the popup for a used boost and schedules its close through Present; BoostInventoryPopup
 * adds one to its track per used item found in the table.
 */
using Foundation;
using Table;

namespace TorvaneMine.Popups;

/// <summary>Shows a boost item just used.</summary>
[PrefabPath(TemplatePath)]
public sealed class UseBoostPopup : BoostResultPopup
{
    public const string TemplatePath = "Prefab/MineScene/UseBoostPopup";
    public const float ShowSeconds = 3f;

    public static UseBoostPopup Create(CommonBoost boostItem)
    {
        var popup = CreatePopup<UseBoostPopup>();
        // ItemIcon gives an empty sprite name when the id has no common item.
        popup.Present(ItemIcon(boostItem.BoostId), boostItem.BoostSecond, boostItem.BoostValue, ShowSeconds);
        return popup;
    }

    [PrefabPath(TemplatePath)]
    internal static void BuildTemplate(Platform.Engine.SceneObject root) => BoostResultPopupTemplate.Build<UseBoostPopup>(root, "Boost Activated!");
}
