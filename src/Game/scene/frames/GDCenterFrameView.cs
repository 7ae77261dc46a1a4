using System.Globalization;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>The ground center by the warehouse: its level, its manager corner and the running boosts. The buttons are the scene's to wire.</summary>
public class GDCenterFrameView
{
    public required GDCenterFrameMiddleManagerView MiddleManagerView;
    public required ZuLabel Level;
    public List<SceneObject> ActiveBoostItemObjectList = [];
    public List<SceneObject> ActiveADBoostObjectList = [];
    public List<SceneObject> ActiveBoostObjectList = [];
    public required UILabel BoostValue;
    public required UILabel BoostTime;
    public required UIButton LevelButton;
    public required UIButton ManagerButton;
    public required UIButton SkillButton;

    /// <summary>The level is written every time; there is no storage here.</summary>
    public void Apply(GDCenterFrameData data)
    {
        var row = data.GroundDeliveryCenterData.UserGroundDeliveryCenter;
        Level.Text = row is { Level: >= 1 } ? UnitLevelText.Of(row.Level) : "LOCKED";
        MiddleManagerView.Apply(data);
    }

    /// <summary>Flags of the running boosts, and their factor and time while any runs; the labels keep their text otherwise.</summary>
    public void ApplyBoost(BoostProcessor processor)
    {
        bool item = processor.GetActiveBoostItemEffect();
        bool ad = processor.GetActiveADBoost();
        bool any = item || ad;
        Show(ActiveBoostItemObjectList, item);
        Show(ActiveADBoostObjectList, ad);
        Show(ActiveBoostObjectList, any);
        if (!any)
        {
            return;
        }
        var ui = processor.GetBoostIncomeUIData();
        BoostValue.Text = "x" + ui.IncomeBoostValue.ToString(CultureInfo.InvariantCulture);
        BoostTime.Text = ui.IncomeBoostTime;
    }

    private static void Show(List<SceneObject> objects, bool shown)
    {
        foreach (var o in objects)
        {
            o.SetActive(shown);
        }
    }
}
