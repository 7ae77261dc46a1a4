using Compound;

namespace TorvaneMine.Popups;

/// <summary>The ground center manager popup's input, made by the scene.</summary>
public sealed class GDCenterManagerPopupData : ManagerPopupData
{
    /// <summary>The ground center's view; the popup writes the record of every assignment back into it.</summary>
    public required GroundDeliveryCenterData GDCenterData { get; init; }

    /// <summary>The scene's ground center skill handler: uses the manager's skill and refreshes the scene.</summary>
    public required Action OnClickGDCenterSkill { get; init; }
}
