/*
 * Greets the player with one mine area's name, income factor and pictures. Create instantiates the
 * popup and Fill then copies the area's data into the widgets. The template's builder assigns
 * those widget fields, so they must be bound before Fill runs; one left null is skipped. Once
 * opened, the popup closes through Close, called by either the timer or the start button.
 */
using System.Globalization;
using System.Text;
using Compound;
using Foundation;
using Table;
using TorvaneMine.Art;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The greeting on the first visit of a mine area: its planet, name, mineral, currency and income factor.</summary>
[PrefabPath(TemplatePath)]
public sealed class NewPlanetPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/NewPlanetPopup";
    public const string FactorFormat = "x{0} income";
    /// <summary>
    /// Parsed once, so filling the text does not parse the format again.
    /// </summary>
    private static readonly CompositeFormat Factor = CompositeFormat.Parse(FactorFormat);
    public const float ShowSeconds = 5f;

    public UILabel? PlanetName;
    public UILabel? PrestigeFactor;
    public UISprite? CurrencyIcon;
    public UISprite? MineralIcon;
    public UISprite? PlanetPicture;

    public NewPlanetPopup()
    {
        // OnOpen passes this same name to Invoke, so both must keep using nameof(Close).
        RegisterAction(nameof(Close), Close);
    }

    public static NewPlanetPopup Create(MineAreaData mineAreaData)
    {
        var popup = CreatePopup<NewPlanetPopup>();
        popup.Fill(mineAreaData);
        return popup;
    }

    // The greeting goes by itself a while after it is shown, not after it was made: it may wait behind another popup.
    protected override void OnOpen() => Invoke(nameof(Close), ShowSeconds);

    protected override void OnClose()
    {
    }

    private void Fill(MineAreaData data)
    {
        var area = data.MineArea;
        if (PlanetName != null)
        {
            PlanetName.Text = area.Name;
        }
        if (PrestigeFactor != null)
        {
            // An area without a user record counts as prestige 0. A factor of 2 gives "x2 income";
            // no matching row leaves the label empty.
            var prestige = TableManager.Inst.GetPrestige(area.MineAreaId, data.UserMineArea?.PrestigeCount ?? 0);
            PrestigeFactor.Text = prestige == null ? string.Empty : string.Format(CultureInfo.CurrentCulture, Factor, prestige.Factor.ToString(CultureInfo.CurrentCulture));
        }
        // The currency is looked up by resource id, the mineral below by area id. Without a config
        // the sprite set by the template stays.
        if (CurrencyIcon != null && CurrencyResourceConfig.Load(area.ResourceId) is { } currency)
        {
            (CurrencyIcon.Atlas, CurrencyIcon.SpriteName) = (currency.IconAtlas, currency.IconSpriteName);
        }
        if (MineralIcon != null && MineralResourceConfig.Load(area.MineAreaId) is { } mineral)
        {
            (MineralIcon.Atlas, MineralIcon.SpriteName) = (mineral.MineralAtlas, mineral.MineralSpriteName);
        }
        if (PlanetPicture != null)
        {
            PlanetPicture.SpriteName = WorldMapSprites.PlanetSpriteName(area.MineAreaId);
        }
    }
}
