using Compound;

namespace TorvaneMine.Popups;

/// <summary>The elevator manager popup's input, made by the scene.</summary>
public sealed class UDCenterManagerPopupData : ManagerPopupData
{
    /// <summary>The elevator's view; the popup writes the record of every assignment back into it.</summary>
    public required UndergroundDeliveryCenterData UDCenterData { get; init; }

    /// <summary>The scene's elevator skill handler: uses the manager's skill and refreshes the scene.</summary>
    public required Action OnClickUDCenterSkill { get; init; }
}
