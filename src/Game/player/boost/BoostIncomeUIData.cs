namespace TorvaneMine.Player;

/// <summary>What the HUD and the boost popups show of the running boosts.</summary>
public class BoostIncomeUIData
{
    public bool ActiveIncomeBoost;
    public int IncomeBoostValue;
    public string IncomeBoostTime = string.Empty;
    public bool IdleActiveIncomeBoost;
    public int IdleIncomeBoostValue;
    public string IdleIncomeBoostTime = string.Empty;
}
