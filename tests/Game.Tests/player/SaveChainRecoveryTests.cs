/*
 * Follows the store's slots through one recovery and two saves, for each kind of damage. Distinct
 * marks in the documents show which one was loaded, and comparing the raw stored texts shows what
 * moved where.
 */
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// A damaged or unusable current save beside a good backup: the rules start on the backup, and
/// neither the backup nor anything parked is lost in the saves that follow.
/// </summary>
public sealed class SaveChainRecoveryTests : IDisposable
{
    private const int BackupMark = 3;
    private const string OlderParked = "parked by an earlier run";

    private readonly RulesHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// "missing" is handled in the test itself; the other names are understood by SaveDamage.Apply.
    /// </summary>
    public static TheoryData<string> Damages() => new(["missing", .. SaveDamage.Unreadable(), .. SaveDamage.Unusable()]);

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_rules_start_on_the_backup_which_survives_the_next_two_saves(string damage)
    {
        var store = harness.Store;
        store.SetString(UserBinary.KeyCheckKey, UserBinary.KeyCheckValue());
        var backup = SaveDamage.Good(BackupMark);
        store.SetString(UserBinary.SaveBackKey, backup);
        store.SetString(UserBinary.SaveBrokenKeys[0], OlderParked);
        // The damaged save starts from mark 7 and the backup has 3, so the mark that Init leaves
        // in the document tells which text was used.
        var damaged = damage == "missing" ? null : SaveDamage.Apply(SaveDamage.Good(7), damage);
        if (damaged != null)
        {
            store.SetString(UserBinary.SaveKey, damaged);
        }

        harness.Rules.Init();

        Assert.Equal(BackupMark, harness.Field.ADBoostActiveCount);
        var warning = Assert.Single(harness.Log);
        Assert.Contains("loaded the backup", warning);

        harness.Field.BoostItemBuyCount = 11;
        harness.Rules.Save();
        // The first save must not push the damaged text over the good backup. Only the second one
        // moves the first save into the backup slot.
        Assert.Equal(backup, store.GetString(UserBinary.SaveBackKey));
        var first = store.GetString(UserBinary.SaveKey);

        harness.Rules.Save();
        Assert.Equal(first, store.GetString(UserBinary.SaveBackKey));
        // Loads straight from the store: 3 comes from the backup and 11 from the edit made after
        // recovery.
        Assert.Equal((BackupMark, 11), Marks(UserBinary.Load(RulesHarness.Start)));

        // Slot 0 was taken, so the damaged text goes to slot 1 unchanged and slot 2 stays unused.
        // With no current save, nothing is parked and slot 1 reads as empty.
        Assert.Equal(OlderParked, store.GetString(UserBinary.SaveBrokenKeys[0]));
        Assert.Equal(damaged ?? "", store.GetString(UserBinary.SaveBrokenKeys[1]));
        Assert.False(store.HasKey(UserBinary.SaveBrokenKeys[2]));
    }

    private static (int, int) Marks(UserField field) => (field.ADBoostActiveCount, field.BoostItemBuyCount);
}
