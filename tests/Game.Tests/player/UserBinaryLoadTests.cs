/*
 * Checks how UserBinary loads and saves the player document through a chain of stored texts: the
 * current save, its backup, the slots for parked broken texts and the key check. A test plants
 * texts with Put or straight into the store, calls UserBinary, then compares the store, the
 * warnings in fixture.Log and a mark carried in ADBoostActiveCount. UserBinary also works on state
 * outside this class: the key, the warning sink, Settings.Store and the last good texts held in
 * GameContext.Current. ForgetSession resets the key, the sink and the remembered texts, and Put
 * ends with it, so anything that changes the key has to come after the last Put.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class UserBinaryLoadTests : IDisposable
{
    /// <summary>
    /// The marks differ so that one look at ADBoostActiveCount tells which text was loaded: 7 for
    /// the current save, 3 for the backup, 0 for a fresh document.
    /// </summary>
    private const int CurrentMark = 7;
    private const int BackupMark = 3;
    private const int NewMark = 0;

    private static readonly byte[] otherKey = Convert.FromHexString("FFEEDDCCBBAA99887766554433221100");

    private readonly SaveFixture fixture = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture exists by now. With the check
    /// stored, the tests start on the ordinary path; the one for older saves deletes it again.
    /// </summary>
    public UserBinaryLoadTests() => StampKeyCheck();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Has to be public because public theory methods take it as a parameter, and C# rejects a
    /// parameter type less accessible than its method.
    /// </summary>
    public enum Stored
    {
        Missing,
        Good,
        Corrupt,
    }

    /// <summary>
    /// Reads the fixture's own store and not Settings.Store, so texts can still be inspected while
    /// a test has a failing wrapper installed.
    /// </summary>
    private MemorySettingsStore Store => fixture.Store;

    /// <summary>
    /// Corrupt current with good backup gives mark 3 and one warning. A missing current beside an
    /// existing backup, readable or not, is also warned about; only when both are missing does a
    /// fresh document come without a warning, as for a new player.
    /// </summary>
    [Theory]
    [InlineData(Stored.Good, Stored.Good, CurrentMark, false)]
    [InlineData(Stored.Corrupt, Stored.Good, BackupMark, true)]
    [InlineData(Stored.Missing, Stored.Good, BackupMark, true)]
    [InlineData(Stored.Corrupt, Stored.Corrupt, NewMark, true)]
    [InlineData(Stored.Corrupt, Stored.Missing, NewMark, true)]
    [InlineData(Stored.Missing, Stored.Corrupt, NewMark, true)]
    [InlineData(Stored.Missing, Stored.Missing, NewMark, false)]
    public void LoadFallsBackInOrder(Stored current, Stored backup, int expectedMark, bool logged)
    {
        Put(UserBinary.SaveKey, current, CurrentMark);
        Put(UserBinary.SaveBackKey, backup, BackupMark);

        var field = UserBinary.Load(SaveFixture.Start);

        Assert.Equal(expectedMark, field.ADBoostActiveCount);
        Assert.Equal(logged, fixture.Log.Count == 1);
        // Bounds the length of a warning, with the line itself as the failure message.
        Assert.All(fixture.Log, line => Assert.True(line.Length < 200, line));
    }

    /// <summary>
    /// The first save moves the good current text into the backup. The second finds "garbage" it
    /// knows nothing about, so it must test the text itself: the backup keeps the good text and the
    /// garbage goes to the first broken slot.
    /// </summary>
    [Fact]
    public void SaveWithoutALoadStillChecksTheStoredTextBeforeBackingItUp()
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        var good = Store.GetString(UserBinary.SaveKey);
        UserBinary.Save(SaveDamage.Document(9), SaveFixture.Start);
        Assert.Equal(good, Store.GetString(UserBinary.SaveBackKey));

        // The save above may have left its text remembered as good; clearing that forces the next
        // save to examine what is stored.
        ForgetSession();
        Store.SetString(UserBinary.SaveKey, "garbage");
        UserBinary.Save(SaveDamage.Document(9), SaveFixture.Start);
        Assert.Equal(good, Store.GetString(UserBinary.SaveBackKey));
        Assert.Equal("garbage", Store.GetString(UserBinary.SaveBrokenKeys[0]));
    }

    /// <summary>
    /// Five rounds bring four different damaged texts for three slots. The repeated "second" takes
    /// no slot of its own, and "fourth" pushes out "first", leaving the oldest at index 0.
    /// </summary>
    [Fact]
    public void ParkedTextsAreKeptAFewDeepOldestDroppedFirstAndNeverTwice()
    {
        Put(UserBinary.SaveBackKey, Stored.Good, BackupMark);
        var backup = Store.GetString(UserBinary.SaveBackKey);

        foreach (var damaged in new[] { "first", "second", "second", "third", "fourth" })
        {
            Store.SetString(UserBinary.SaveKey, damaged);
            ForgetSession();
            // Load falls back to the backup, and Save then parks the damaged text and writes a
            // readable current one, which the next round overwrites with new damage. The backup
            // must come through all rounds unchanged.
            UserBinary.Save(UserBinary.Load(SaveFixture.Start), SaveFixture.Start);
        }

        Assert.Equal(["second", "third", "fourth"], UserBinary.SaveBrokenKeys.Select(key => Store.GetString(key)));
        Assert.Equal(backup, Store.GetString(UserBinary.SaveBackKey));
    }

    public static TheoryData<string> Trailers() => new() { "none", "zeros", "second-member", "garbage" };

    /// <summary>
    /// The empty log matters as much as the mark: it shows the current text itself was accepted,
    /// with no fallback. The second member carries 99, so reading on into it could not pass
    /// unnoticed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Trailers))]
    public void WhateverFollowsTheOneGzipMemberIsIgnored(string trailer)
    {
        var json = SaveText.DecodeJson(SaveDamage.Good(CurrentMark));
        // The JSON starts with a UTF-8 byte order mark here, so the load must accept that too.
        var gzip = SaveText.Gzip(Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(json)).ToArray());
        byte[] after = trailer switch
        {
            "none" => [],
            "zeros" => new byte[300],
            "second-member" => SaveText.Gzip(Encoding.UTF8.GetBytes("{\"ADBoostActiveCount\":99}")),
            _ => Encoding.ASCII.GetBytes("not gzip at all, and no zero either"),
        };
        Store.SetString(UserBinary.SaveKey, SaveText.Frame([.. gzip, .. after]));

        Assert.Equal(CurrentMark, UserBinary.Load(SaveFixture.Start).ADBoostActiveCount);
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void AGzipMemberFailingItsCheckIsDamage()
    {
        var gzip = SaveText.Gzip(Encoding.UTF8.GetBytes(SaveText.DecodeJson(SaveDamage.Good(CurrentMark))), CompressionLevel.NoCompression);
        // A gzip member ends in eight bytes, a four-byte CRC-32 and a four-byte length, so ^8 is
        // the first CRC byte. Flipping one bit there leaves the data intact, and only the
        // comparison with the check can fail.
        gzip[^8] ^= 1;

        // Calls the decoder directly because Load answers a damaged text with a fallback and a
        // warning, which would hide the exception.
        var error = Assert.Throws<InvalidDataException>(() => UserBinary.BytesToUserField(Convert.FromBase64String(SaveText.Frame(gzip))));
        Assert.Contains("fails its check", error.Message);
    }

    /// <summary>
    /// The stored text is asserted to be short first, which shows that a small input can unfold
    /// into a costly document. The message must then name the bound that stopped it, since another
    /// failure would also be an InvalidDataException.
    /// </summary>
    [Theory]
    [InlineData("oversized-document", "larger than allowed")]
    [InlineData("long-string", "longer than allowed")]
    [InlineData("long-amount", "longer than allowed")]
    [InlineData("long-number", "longer than allowed")]
    public void CostlyDocumentsStopAtTheirBound(string damage, string reason)
    {
        var text = SaveDamage.Apply(SaveDamage.Good(CurrentMark), damage);

        Assert.True(text.Length < 20_000, $"{damage} is stored in {text.Length} characters");
        var error = Assert.Throws<InvalidDataException>(() => UserBinary.BytesToUserField(Convert.FromBase64String(text)));
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// A row of MaxAmountDigits nines is the largest number of that many digits, so this holds the
    /// limit as inclusive.
    /// </summary>
    [Fact]
    public void AnAmountOfTheMostDigitsAllowedLoads()
    {
        var field = SaveDamage.Document(CurrentMark);
        field.UserResourceList[0].Amount = System.Numerics.BigInteger.Parse(new string('9', UserBinary.MaxAmountDigits), CultureInfo.InvariantCulture);
        Store.SetString(UserBinary.SaveKey, SaveText.Of(field));

        Assert.Equal(field.UserResourceList[0].Amount, UserBinary.Load(SaveFixture.Start).UserResourceList[0].Amount);
    }

    /// <summary>
    /// With a key that does not match, Load and Save must both throw before touching the store.
    /// Comparing all texts also proves that nothing was parked as broken merely because it would
    /// not decrypt.
    /// </summary>
    [Fact]
    public void AnotherKeyNeitherLoadsNorSavesAndLeavesEveryTextAlone()
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        Put(UserBinary.SaveBackKey, Stored.Good, BackupMark);
        var before = Texts();

        UserBinary.SetKey(otherKey);

        Assert.False(UserBinary.KeyMatchesStoredSaves());
        Assert.Throws<InvalidOperationException>(() => UserBinary.Load(SaveFixture.Start));
        Assert.Throws<InvalidOperationException>(() => UserBinary.Save(SaveDamage.Document(1), SaveFixture.Start));
        Assert.Equal(before, Texts());
    }

    /// <summary>
    /// Without a stored check the saves themselves decide. The current text is corrupt on purpose,
    /// so with the right key the good backup alone must be enough for a match.
    /// </summary>
    [Fact]
    public void SavesFromBeforeTheKeyCheckAreCheckedByDecryptingThem()
    {
        Store.DeleteKey(UserBinary.KeyCheckKey);
        Put(UserBinary.SaveKey, Stored.Corrupt, CurrentMark);
        Put(UserBinary.SaveBackKey, Stored.Good, BackupMark);

        UserBinary.SetKey(otherKey);
        Assert.False(UserBinary.KeyMatchesStoredSaves());

        UserBinary.SetKey(SaveFixture.Key);
        Assert.True(UserBinary.KeyMatchesStoredSaves());
        UserBinary.Save(UserBinary.Load(SaveFixture.Start), SaveFixture.Start);
        // After one load and save the check is in the store, so later runs need not fall back on
        // decrypting.
        Assert.Equal(UserBinary.KeyCheckValue(), Store.GetString(UserBinary.KeyCheckKey));
    }

    /// <summary>
    /// Repair needs three things together: a damaged check, a save that decrypts and the key that
    /// decrypts it. Each of the last four rows takes one away and expects untouched texts and no
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(true, Stored.Good, true, true)]
    [InlineData(false, Stored.Good, true, false)]
    [InlineData(true, Stored.Good, false, false)]
    [InlineData(true, Stored.Missing, true, false)]
    [InlineData(true, Stored.Corrupt, true, false)]
    public void ADamagedKeyCheckGivesWayToAKeyThatDecryptsTheSaves(bool damagedCheck, Stored saves, bool ownKey, bool repaired)
    {
        Put(UserBinary.SaveKey, saves, CurrentMark);
        var check = UserBinary.KeyCheckValue();
        if (damagedCheck)
        {
            // Changes the first character whatever it was: "0ab" becomes "1ab" and "7ab" becomes
            // "0ab".
            Store.SetString(UserBinary.KeyCheckKey, (check[0] == '0' ? "1" : "0") + check[1..]);
        }
        var before = Texts();
        UserBinary.SetKey(ownKey ? SaveFixture.Key : otherKey);

        // True in the first row through the decrypted save and in the second through the intact
        // check; false in the other three.
        Assert.Equal(repaired || !damagedCheck, UserBinary.KeyMatchesStoredSaves());
        UserBinary.RepairKeyCheck();

        if (repaired)
        {
            Assert.Equal(check, Store.GetString(UserBinary.KeyCheckKey));
            Assert.Contains("written anew", Assert.Single(fixture.Log));
            Assert.Equal(CurrentMark, UserBinary.Load(SaveFixture.Start).ADBoostActiveCount);
        }
        else
        {
            Assert.Equal(before, Texts());
            Assert.Empty(fixture.Log);
        }
    }

    /// <summary>
    /// Saves three times because a later save moves the newly written current text into the backup
    /// slot, where the unreadable backup stood. Both old texts must be parked by then, and the free
    /// third slot shows that neither was parked twice.
    /// </summary>
    [Fact]
    public void CurrentAndBackupBothUnreadableAreEachParkedBeforeAnySaveReplacesThem()
    {
        Store.SetString(UserBinary.SaveKey, "unreadable current");
        Store.SetString(UserBinary.SaveBackKey, "unreadable backup");
        ForgetSession();

        var field = UserBinary.Load(SaveFixture.Start);
        for (var i = 0; i < 3; i++)
        {
            UserBinary.Save(field, SaveFixture.Start);
        }

        Assert.Equal(["unreadable current", "unreadable backup", "<none>"], UserBinary.SaveBrokenKeys.Select(key => Store.GetString(key, "<none>")));
        Assert.Contains(fixture.Log, line => line.Contains("the backup was unusable", StringComparison.Ordinal));
    }

    /// <summary>
    /// Proves two things only: the key's hexadecimal form does not occur in the check value, and
    /// another key gives another value.
    /// </summary>
    [Fact]
    public void TheKeyCheckTellsNothingOfTheKey()
    {
        var check = UserBinary.KeyCheckValue();

        Assert.DoesNotContain(Convert.ToHexString(SaveFixture.Key), check, StringComparison.OrdinalIgnoreCase);
        UserBinary.SetKey(otherKey);
        Assert.NotEqual(check, UserBinary.KeyCheckValue());
    }

    [Fact]
    public void FailedSaveReachesTheCallerAndLeavesTheStoredTextsAlone()
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        Put(UserBinary.SaveBackKey, Stored.Good, BackupMark);
        var before = Texts();
        UserBinary.Load(SaveFixture.Start);

        // Installed after the load, so that only the save meets the refusal, here at the backup
        // write. The current text must stay as it was too.
        Settings.Store = new FailingWriteStore(Store, UserBinary.SaveBackKey);

        var error = Assert.Throws<IOException>(() => UserBinary.Save(SaveDamage.Document(9), SaveFixture.Start));

        Settings.Store = Store;
        Assert.Contains("refused", error.Message);
        Assert.Equal(before, Texts());
    }

    /// <summary>
    /// The save writes the backup first and the current text second. When the second write fails,
    /// both slots hold the old text, so the next load still finds mark 7.
    /// </summary>
    [Fact]
    public void StoreFailingBetweenTheTwoWritesLeavesTheOldSaveReadable()
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        var current = Store.GetString(UserBinary.SaveKey);
        UserBinary.Load(SaveFixture.Start);
        Settings.Store = new FailingWriteStore(Store, UserBinary.SaveKey);

        Assert.Throws<IOException>(() => UserBinary.Save(SaveDamage.Document(9), SaveFixture.Start));

        Assert.Equal(current, Store.GetString(UserBinary.SaveKey));
        Assert.Equal(current, Store.GetString(UserBinary.SaveBackKey));
        Settings.Store = Store;
        Assert.Equal(CurrentMark, UserBinary.Load(SaveFixture.Start).ADBoostActiveCount);
    }

    // Every text of the save chain, for byte-for-byte comparison.
    private string[] Texts() =>
        [.. new[] { UserBinary.SaveKey, UserBinary.SaveBackKey, UserBinary.KeyCheckKey }.Concat(UserBinary.SaveBrokenKeys)
            .Select(key => Store.HasKey(key) ? Store.GetString(key) : "<none>")];

    private void StampKeyCheck() => Store.SetString(UserBinary.KeyCheckKey, UserBinary.KeyCheckValue());

    /// <summary>
    /// Missing writes nothing and does not delete, so it relies on the key being absent already.
    /// </summary>
    private void Put(string name, Stored state, int mark)
    {
        switch (state)
        {
            case Stored.Good:
                Store.SetString(name, SaveDamage.Good(mark));
                break;
            case Stored.Corrupt:
                // This is valid Base64, so decoding succeeds and the text is refused only at a
                // later step.
                Store.SetString(name, Convert.ToBase64String(new byte[64]));
                break;
        }
        ForgetSession();
    }

    // As a new run: nothing is known of the stored texts.
    private void ForgetSession()
    {
        var game = GameContext.Current;
        (game.LastGoodSaveText, game.LastGoodBackText) = (null, null);
        // Puts back the fixture's key even if a test had set another, and sends warnings to the
        // list the tests inspect.
        UserBinary.SetKey(SaveFixture.Key);
        UserBinary.LogWarning = fixture.Log.Add;
    }

    // Passes everything through to the inner store but refuses to write one key.
    private sealed class FailingWriteStore(ISettingsStore inner, string refusedKey) : ISettingsStore
    {
        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void SetString(string key, string value)
        {
            // Throws before reaching the inner store, so the refused key keeps its old value.
            // SetInt and DeleteKey are passed on even for that key.
            if (key == refusedKey)
            {
                throw new IOException("The disk refused the write.");
            }
            inner.SetString(key, value);
        }

        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() => inner.Save();
        /// <summary>
        /// Disposes the inner store as well, so a test that goes on using the fixture's store must
        /// not dispose the wrapper.
        /// </summary>
        public void Dispose() => inner.Dispose();
    }
}
