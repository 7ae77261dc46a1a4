/*
 * Creates the popup for a received boost and fills it through Present, which also schedules its
 * close after ShowSeconds.
 */
using Foundation;
using Table;

namespace TorvaneMine.Popups;

/// <summary>Shows a boost item just received.</summary>
[PrefabPath(TemplatePath)]
public sealed class GetBoostPopup : BoostResultPopup
{
    public const string TemplatePath = "Prefab/MineScene/GetBoostPopup";
    public const float ShowSeconds = 3f;

    public static GetBoostPopup Create(BoostItem boostItem)
    {
        var popup = CreatePopup<GetBoostPopup>();
        // The icon is taken from the item itself, whereas UseBoostPopup looks it up by boost id.
        popup.Present(boostItem.Icon, boostItem.BoostSeconds, boostItem.BoostValue, ShowSeconds);
        return popup;
    }

    [PrefabPath(TemplatePath)]
    internal static void BuildTemplate(Platform.Engine.SceneObject root) => BoostResultPopupTemplate.Build<GetBoostPopup>(root, "Boost Received!");
}
