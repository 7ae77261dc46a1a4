namespace TorvaneMine.Player;

public partial class UserManager
{
    /// <summary>Where hires, skills and guide steps are logged; none until the analytics service plugs in.</summary>
    public IRulesAnalytics? Analytics { get; set; }
}
