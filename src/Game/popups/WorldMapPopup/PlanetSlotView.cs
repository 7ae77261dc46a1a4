/*
 * Turns a planet's record into what the player sees, by switching state roots on and off and
 * filling labels. ApplyPlanetSlotData does the full redraw and ends with ApplyBarrierInfo.
 * PlanetSlot also calls ApplyBarrierInfo and ApplyCumulativeResourceAmountStr by themselves on its
 * tick, so the parts that change with time are refreshed without redrawing the rest.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>What a planet shows in each state: its name, price or idle income, and the barrier of its next tunnel.</summary>
public sealed class PlanetSlotView
{
    public List<UILabel> PlanetName = [];
    public List<UILabel> Cost = [];
    public required SceneObject ClickRoot;
    public required SceneObject OpenRoot;
    public required SceneObject LockRoot;
    public required SceneObject DisableRoot;
    public required SceneObject ReadyRoot;
    public required HorizontalLayout ResourceHorizontalLayout;
    public required SceneObject ResourceAmountRoot;
    public List<UILabel> ResourceAmount = [];
    public required SceneObject BarrierClearRoot;
    public required SceneObject BarrierTimerRoot;
    public required UILabel BarrierTime;

    /// <summary>The currency icons beside the price and the idle income.</summary>
    public List<UISprite> CurrencyIcons = [];

    public void ApplyPlanetSlotData(PlanetSlotData data)
    {
        var state = data.PlanetSlotState;
        // The current area shows ClickRoot on top of OpenRoot, an owned one elsewhere shows
        // OpenRoot with its idle income, and each of the other three states has a root to itself.
        ClickRoot.SetActive(state == WorldMapPopupMineAreaUpdaterState.Current);
        OpenRoot.SetActive(state is WorldMapPopupMineAreaUpdaterState.Current or WorldMapPopupMineAreaUpdaterState.Open);
        LockRoot.SetActive(state == WorldMapPopupMineAreaUpdaterState.NotEnoughCost);
        ReadyRoot.SetActive(state == WorldMapPopupMineAreaUpdaterState.Purchasable);
        DisableRoot.SetActive(state == WorldMapPopupMineAreaUpdaterState.Disable);
        ResourceAmountRoot.SetActive(state == WorldMapPopupMineAreaUpdaterState.Open);
        PlanetName.ForEach(label => label.Text = data.MineAreaData.MineArea.Name);
        Cost.ForEach(label => label.Text = data.CostString);
        // An unknown currency leaves the icons as they were; the price and name are still written.
        if (CurrencyResourceConfig.Load(data.MineAreaData.MineArea.ResourceId) is { } currency)
        {
            CurrencyIcons.ForEach(icon => (icon.Atlas, icon.SpriteName) = (currency.IconAtlas, currency.IconSpriteName));
        }
        ApplyBarrierInfo(data);
    }

    public void ApplyCumulativeResourceAmountStr(string text)
    {
        ResourceAmount.ForEach(label => label.Text = text);
        // The labels learn their width when drawn; measure now so the row is right in this frame.
        if (SceneHost.Current?.Renderer is { } measure)
        {
            ResourceAmount.ForEach(label => label.UpdateSize(measure));
        }
        // Runs last because the row is laid out from the label widths measured just above.
        ResourceHorizontalLayout.Reposition();
    }

    public void ApplyBarrierInfo(PlanetSlotData data)
    {
        if (data.ActiveMineBarrierData == null)
        {
            BarrierClearRoot.SetActive(false);
            BarrierTimerRoot.SetActive(false);
            return;
        }
        // Exactly one of the two marks is on while a barrier is active: the clear mark once it can
        // be unlocked, the timer until then.
        BarrierClearRoot.SetActive(data.BarrierUnlockable);
        BarrierTimerRoot.SetActive(!data.BarrierUnlockable);
        BarrierTime.Text = data.BarrierTimeStr;
    }
}
