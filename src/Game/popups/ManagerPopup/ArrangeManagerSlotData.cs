using Compound;

namespace TorvaneMine.Popups;

/// <summary>The record of one manager card: the hired manager it shows and what its buttons do in the popup.</summary>
public class ArrangeManagerSlotData
{
    public MiddleManagerData MiddleManagerData;

    /// <summary>Assigns the card's manager, or takes it off when it is the assigned one.</summary>
    public Action<ArrangeManagerSlot, ArrangeManagerSlotData>? OnClickArrange;

    public Action<ArrangeManagerSlot, ArrangeManagerSlotData>? OnClickSell;

    /// <summary>Starts the assigned manager's skill.</summary>
    public Action? OnClickActiveManager;

    /// <summary>The popup's card of the assigned manager; only a card showing that manager offers the skill.</summary>
    public ArrangeManagerSlot? ArrangedManagerSlot;

    public ArrangeManagerSlotData(MiddleManagerData middleManagerData)
    {
        MiddleManagerData = middleManagerData;
    }

    public int UserMiddleManagerId => MiddleManagerData.UserMiddleManager.UserMiddleManagerId;
}
