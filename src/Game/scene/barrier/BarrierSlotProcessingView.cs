using System.Globalization;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>A barrier whose timer runs: its progress and time left, the ad that takes half an hour off, and the Doder Ozod finish.</summary>
public class BarrierSlotProcessingView
{
    public const string Enough = "Enough";
    public const string NotEnough = "NotEnough";

    public required SceneObject Root;
    public required UIProgressBar ProgressBar;
    public required ZuLabel Time;
    public required Vy2ButtonDirection AdButton;
    /// <summary>Shown while an ad loads.</summary>
    public List<SceneObject> LoadAdList = [];
    /// <summary>Shown once an ad can be asked for.</summary>
    public List<SceneObject> ReadyAdList = [];
    public required UILabel CooltimeButtonText1;
    public required UILabel CooltimeButtonText2;
    public required Vy2ButtonDirection UnlockByCreditButton;
    public List<UILabel> UnlockCreditCost = [];
    public List<UILabel> UnlockCreditLabel = [];
    public required Vy2LabelColorSet UnlockCreditCostLabelColorSet;

    public void Apply(BarrierSlotData data)
    {
        Root.SetActive(data.State == BarrierSlotState.PROCESSING);
        ProgressBar.Value = data.ProcessRatio;
        Time.Text = data.DisplayTime;
        bool cooling = data.DisplayCooltimeValue != 0;
        AdButton.SetEnabled(!cooling);
        CooltimeButtonText1.Text = cooling ? "Next Ads" : "Show AD";
        CooltimeButtonText2.Text = cooling ? data.DisplayCooltime : "-30m";
        ApplyCreditPrice(data);
    }

    /// <summary>While an ad loads the ad button is off and shows its loading look.</summary>
    public void ApplyLoadState(ADMobInstance.LoadState state)
    {
        bool loading = state == ADMobInstance.LoadState.LOADING;
        AdButton.SetEnabled(!loading);
        foreach (var o in LoadAdList)
        {
            o.SetActive(loading);
        }
        foreach (var o in ReadyAdList)
        {
            o.SetActive(!loading);
        }
    }

    // More time left than the price table covers has no price: the price hides and the finish is offered as off.
    private void ApplyCreditPrice(BarrierSlotData data)
    {
        var row = data.BarrierCreditCost;
        UnlockByCreditButton.SetEnabled(row != null);
        foreach (var label in UnlockCreditCost)
        {
            label.SceneObject.SetActive(row != null);
            if (row != null)
            {
                // The table's first row is -1; it is charged as 0.
                label.Text = Math.Max(0, row.Cost).ToString(CultureInfo.InvariantCulture);
            }
        }
        foreach (var label in UnlockCreditLabel)
        {
            UnlockCreditCostLabelColorSet.ApplyColorSet(label, data.IsUnlockableByCredit ? Enough : NotEnough);
        }
    }
}
