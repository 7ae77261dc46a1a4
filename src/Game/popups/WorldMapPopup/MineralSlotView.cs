/*
 * Holds the widgets of an area's row and copies a MineralSlotData record into them through Apply,
 * which keeps no state and can be run again whenever the values behind the record change.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Popups;

/// <summary>One area's row: its mineral, name, uncollected idle income and boost line; every other row on a band.</summary>
public sealed class MineralSlotView
{
    public required UISprite MineralIcon;
    public required UISprite CurrencyIcon;
    public required UILabel AreaName;
    public required UILabel SettlementCash;
    public required UILabel BoostDesc;
    public required SceneObject BG;
    public required SceneObject CurrentRoot;
    public required SceneObject OtherRoot;

    public void Apply(MineralSlotData data)
    {
        // Without a config the icon keeps the art it already has, which is the template's on a new
        // row.
        if (data.MineralResourceConfig is { } mineral)
        {
            (MineralIcon.Atlas, MineralIcon.SpriteName) = (mineral.MineralAtlas, mineral.MineralSpriteName);
        }
        if (data.CurrencyResourceConfig is { } currency)
        {
            (CurrencyIcon.Atlas, CurrencyIcon.SpriteName) = (currency.IconAtlas, currency.IconSpriteName);
        }
        AreaName.Text = data.AreaName;
        SettlementCash.Text = data.SettlementCashStr;
        BoostDesc.Text = data.BoostDesc;
        // Indexes 0, 2 and 4 get the band, 1 and 3 go without it.
        BG.SetActive(data.Index % 2 == 0);
        CurrentRoot.SetActive(data.IsCurrent);
        OtherRoot.SetActive(!data.IsCurrent);
    }
}
