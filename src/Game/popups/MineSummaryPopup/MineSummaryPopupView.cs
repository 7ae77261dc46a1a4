using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The summary's head: the income per second of each unit kind with the lowest marked, and its buttons.</summary>
public sealed class MineSummaryPopupView
{
    // Index of each kind in the mark lists.
    private const int Corridor = 0;
    private const int Elevator = 1;
    private const int Ground = 2;

    public required ZuLabel GroundIncome { get; init; }

    public required ZuLabel ElevatorIncome { get; init; }

    public required ZuLabel CorridorIncome { get; init; }

    public required Vy2ButtonDirection ActiveButton { get; init; }

    public required SceneObject UpButton { get; init; }

    public required SceneObject DownButton { get; init; }

    /// <summary>Indexed 0 mine tunnels, 1 elevator, 2 ground center.</summary>
    public required List<SceneObject> LowestIcon { get; init; }

    public required List<SceneObject> NormalIcon { get; init; }

    public void ApplyData(MineSummaryPopupData data)
    {
        var g = data.GDCenterFrameData.GetIncome();
        var u = data.UDCenterFrameData.GetIncome();
        var c = data.GetCorridorTotalIncome();
        GroundIncome.Text = IncomeText(g, data.GDCenterFrameData.GetIncomeSkillActive());
        ElevatorIncome.Text = IncomeText(u, data.UDCenterFrameData.GetIncomeSkillActive());
        CorridorIncome.Text = IncomeText(c, data.GetCorridorIncomeSkillActive());
        // Ties mark nobody.
        Mark(Ground, g < u && g < c);
        Mark(Elevator, u < g && u < c);
        Mark(Corridor, c < g && c < u);
    }

    /// <summary>"{0}/s", in gold while the unit's income skill runs.</summary>
    public static string IncomeText(BigInteger income, bool skillRuns)
    {
        var text = income.ToUIString();
        return skillRuns ? $"[FFD200]{text}/s[-]" : $"{text}/s";
    }

    private void Mark(int kind, bool lowest)
    {
        LowestIcon[kind].SetActive(lowest);
        NormalIcon[kind].SetActive(!lowest);
    }
}
