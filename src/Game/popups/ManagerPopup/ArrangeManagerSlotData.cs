using Compound;

namespace TorvaneMine.Popups;

/// <summary>The record of one manager card: the hired manager it shows.</summary>
public class ArrangeManagerSlotData
{
    public MiddleManagerData MiddleManagerData;

    public ArrangeManagerSlotData(MiddleManagerData middleManagerData)
    {
        MiddleManagerData = middleManagerData;
    }
}
