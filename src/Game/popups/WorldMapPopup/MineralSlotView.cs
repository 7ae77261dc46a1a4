using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Popups;

/// <summary>One area's row: its mineral, name, uncollected idle income and boost line; every other row on a band.</summary>
public sealed class MineralSlotView
{
    public UISprite? MineralIcon;
    public UISprite? CurrencyIcon;
    public UILabel? AreaName;
    public UILabel? SettlementCash;
    public UILabel? BoostDesc;
    public SceneObject? BG;
    public SceneObject? CurrentRoot;
    public SceneObject? OtherRoot;

    public void Apply(MineralSlotData data)
    {
        if (MineralIcon != null && data.MineralResourceConfig is { } mineral)
        {
            (MineralIcon.Atlas, MineralIcon.SpriteName) = (mineral.MineralAtlas, mineral.MineralSpriteName);
        }
        if (CurrencyIcon != null && data.CurrencyResourceConfig is { } currency)
        {
            (CurrencyIcon.Atlas, CurrencyIcon.SpriteName) = (currency.IconAtlas, currency.IconSpriteName);
        }
        if (AreaName != null)
        {
            AreaName.Text = data.AreaName;
        }
        if (SettlementCash != null)
        {
            SettlementCash.Text = data.SettlementCashStr;
        }
        if (BoostDesc != null)
        {
            BoostDesc.Text = data.BoostDesc;
        }
        BG?.SetActive(data.Index % 2 == 0);
        CurrentRoot?.SetActive(data.IsCurrent);
        OtherRoot?.SetActive(!data.IsCurrent);
    }
}
