using DefineStruct;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The manager popup's own widgets: the hire price and button, and the two notices for an empty seat and an empty list.</summary>
public sealed class ManagerPopupView
{
    public required List<ZuLabel> CostLabel { get; init; }

    /// <summary>The area currency's icon beside the price.</summary>
    public required UISprite CostIcon { get; init; }

    public required Vy2ButtonDirection EmployButton { get; init; }

    /// <summary>Shown while the unit has no manager.</summary>
    public required ZuLabel isSetManager { get; init; }

    /// <summary>The guide's box over the hire button: shown in the empty seat while the hire can be paid.</summary>
    public required SceneObject HireHere { get; init; }

    /// <summary>The guide's box over the close control: shown in the empty seat while the hire cannot be paid.</summary>
    public required SceneObject EarnFirst { get; init; }

    /// <summary>Shown while there is no manager to list (single list only).</summary>
    public required SceneObject isHaveManager { get; init; }

    public void Apply(ManagerPopupData data, MineAreaUnitType kind, int hiresMade, int assignedId, int listed, bool tabbed)
    {
        var price = TableManager.Inst.GetMiddleManagerCost(kind, hiresMade);
        var text = price.ToUIString();
        CostLabel.ForEach(label => label.Text = text);
        var resourceId = TableManager.Inst.GetMineArea(data.UserMineArea.MineAreaId)?.ResourceId;
        if (resourceId is { } currency)
        {
            UiKit.ApplyIcon(CostIcon, CurrencyResourceConfig.Load(currency));
        }
        var affordable = resourceId is { } id && price <= UserManager.Inst.GetResource(id);
        EmployButton.SetEnabled(affordable);
        isSetManager.SceneObject.SetActive(assignedId == 0);
        HireHere.SetActive(affordable);
        EarnFirst.SetActive(!affordable);
        isHaveManager.SetActive(listed == 0 && !tabbed);
    }
}
