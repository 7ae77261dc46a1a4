using System.Globalization;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The head of a level-up popup: the unit's level, the way to the next level milestone now and after the
/// chosen step, the Doder Ozod that milestones pay, and the mark of the highest level.
/// </summary>
public class LevelUpPopupBigUpdateView(LevelUpPopupBigUpdateView.Parts parts)
{
    /// <summary>What the template builds for every head; each kind of head takes it in its constructor.</summary>
    public sealed record Parts(ZuLabel Level, ZuLabel NextBoostLevel, UIProgressBar Current, UIProgressBar Next, ZuLabel MaxLevel, SceneObject CreditIcon, ZuLabel Credit);

    public ZuLabel Level { get; } = parts.Level;

    /// <summary>All show the same text.</summary>
    public List<ZuLabel> NextBoostLevel { get; } = [parts.NextBoostLevel];

    public UIProgressBar CurrentBigUpdateRatio { get; } = parts.Current;

    public UIProgressBar NextBigUpdateRatio { get; } = parts.Next;

    /// <summary>Shown only at the unit's highest level.</summary>
    public List<ZuLabel> MaxLevel { get; } = [parts.MaxLevel];

    public SceneObject BigUpdateCreditIcon { get; } = parts.CreditIcon;

    public ZuLabel BigUpdateCredit { get; } = parts.Credit;

    /// <param name="level">The unit's level now.</param>
    /// <param name="band">The milestone band the level is in; none past the last milestone.</param>
    /// <param name="passed">The milestones the step passes, whose rewards it pays.</param>
    public void Apply(int level, BigUpdate? band, IEnumerable<BigUpdate> passed, LevelUpTypeData choice)
    {
        var reward = passed.Sum(milestone => milestone.CreditReward);
        var invariant = CultureInfo.InvariantCulture;
        Level.Text = string.Format(invariant, "Level {0}", level);
        var next = band == null ? string.Empty : string.Format(invariant, "Next boost at level {0}", band.NextLevel);
        NextBoostLevel.ForEach(label => label.Text = next);
        CurrentBigUpdateRatio.Value = band?.GetBigUpdateRatio(level) ?? 1f;
        NextBigUpdateRatio.Value = band?.GetBigUpdateRatio(choice.Snapshot?.Level ?? level) ?? 1f;
        BigUpdateCredit.Text = band == null ? string.Empty : string.Format(invariant, "+{0}", Math.Max(band.CreditReward, reward));
        BigUpdateCreditIcon.SetActive(band != null);
        MaxLevel.ForEach(label => label.SceneObject.SetActive(choice.IsMaxLevel));
    }
}
