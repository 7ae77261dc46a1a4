using System.Buffers.Binary;
using System.Text;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

[Collection("Global state")]
public sealed class UserBinaryLoadTests : IDisposable
{
    private const int CurrentMark = 7;
    private const int BackupMark = 3;
    private const int NewMark = 1;

    private readonly SaveFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public enum Stored
    {
        Missing,
        Good,
        Corrupt,
    }

    [Theory]
    [InlineData(Stored.Good, Stored.Good, CurrentMark, false)]
    [InlineData(Stored.Corrupt, Stored.Good, BackupMark, true)]
    [InlineData(Stored.Corrupt, Stored.Corrupt, NewMark, true)]
    [InlineData(Stored.Corrupt, Stored.Missing, NewMark, true)]
    [InlineData(Stored.Missing, Stored.Good, NewMark, false)]
    [InlineData(Stored.Missing, Stored.Missing, NewMark, false)]
    public void LoadFallsBackInOrder(Stored current, Stored backup, int expectedMark, bool logged)
    {
        Put(UserBinary.SaveKey, current, CurrentMark);
        Put(UserBinary.SaveBackKey, backup, BackupMark);

        var field = UserBinary.Load(SaveFixture.Start);

        Assert.Equal(expectedMark, field.LastMineAreaId);
        Assert.Equal(logged, fixture.Log.Count == 1);
        Assert.All(fixture.Log, line => Assert.True(line.Length < 200, line));
    }

    [Fact]
    public void SaveAfterAFallbackKeepsTheGoodBackupAndParksTheBrokenText()
    {
        Put(UserBinary.SaveKey, Stored.Corrupt, CurrentMark);
        Put(UserBinary.SaveBackKey, Stored.Good, BackupMark);
        var broken = fixture.Store.GetString(UserBinary.SaveKey);
        var backup = fixture.Store.GetString(UserBinary.SaveBackKey);

        var field = UserBinary.Load(SaveFixture.Start);
        field.ADBoostActiveCount = 5;
        UserBinary.Save(field, SaveFixture.Start);

        Assert.Equal(backup, fixture.Store.GetString(UserBinary.SaveBackKey));
        Assert.Equal(broken, fixture.Store.GetString(UserBinary.SaveBrokenKey));
        Assert.Equal(5, UserBinary.Load(SaveFixture.Start).ADBoostActiveCount);

        var saved = fixture.Store.GetString(UserBinary.SaveKey);
        UserBinary.Save(field, SaveFixture.Start);
        Assert.Equal(saved, fixture.Store.GetString(UserBinary.SaveBackKey));
    }

    [Fact]
    public void SaveWithoutALoadStillChecksTheStoredTextBeforeBackingItUp()
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        var good = fixture.Store.GetString(UserBinary.SaveKey);
        UserBinary.Save(Document(9), SaveFixture.Start);
        Assert.Equal(good, fixture.Store.GetString(UserBinary.SaveBackKey));

        UserBinary.Reset();
        UserBinary.SetKey(SaveFixture.Key);
        fixture.Store.SetString(UserBinary.SaveKey, "garbage");
        UserBinary.Save(Document(9), SaveFixture.Start);
        Assert.Equal(good, fixture.Store.GetString(UserBinary.SaveBackKey));
        Assert.Equal("garbage", fixture.Store.GetString(UserBinary.SaveBrokenKey));
    }

    [Fact]
    public void FailedSaveReachesTheCallerAndLeavesTheStoredTextsAlone()
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        Put(UserBinary.SaveBackKey, Stored.Good, BackupMark);
        var current = fixture.Store.GetString(UserBinary.SaveKey);
        var backup = fixture.Store.GetString(UserBinary.SaveBackKey);
        UserBinary.Load(SaveFixture.Start);

        var error = Assert.ThrowsAny<Exception>(() => UserBinary.Save(new UnwritableField(), SaveFixture.Start));

        Assert.Contains("cannot be written", error.InnerException?.Message ?? error.Message);

        Assert.Equal(current, fixture.Store.GetString(UserBinary.SaveKey));
        Assert.Equal(backup, fixture.Store.GetString(UserBinary.SaveBackKey));
        Assert.False(fixture.Store.HasKey(UserBinary.SaveBrokenKey));
    }

    [Fact]
    public void StoreFailingBetweenTheTwoWritesLeavesTheOldSaveReadable()
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        var current = fixture.Store.GetString(UserBinary.SaveKey);
        UserBinary.Load(SaveFixture.Start);
        Settings.Store = new FailingWriteStore(fixture.Store, UserBinary.SaveKey);

        Assert.Throws<IOException>(() => UserBinary.Save(Document(9), SaveFixture.Start));

        Assert.Equal(current, fixture.Store.GetString(UserBinary.SaveKey));
        Assert.Equal(current, fixture.Store.GetString(UserBinary.SaveBackKey));
        Settings.Store = fixture.Store;
        Assert.Equal(CurrentMark, UserBinary.Load(SaveFixture.Start).LastMineAreaId);
    }

    public static TheoryData<string> Damages()
    {
        var data = new TheoryData<string> { "empty", "not-base64", "zero-filled", "garbage-frame", "not-json-frame", "null-document", "oversized-document" };
        foreach (var offset in new[] { 1, 3, 4, 5, 8, 12, 100, 333, 1000 })
        {
            data.Add($"truncated:{offset}");
            data.Add($"cut-tail:{offset}");
        }
        foreach (var length in new[] { -1, int.MinValue, int.MaxValue, 0, 10, 100 })
        {
            data.Add($"length:{length}");
        }
        data.Add("length:cipher+1");
        foreach (var position in new[] { 4, 20, 40, 200, -1, -17 })
        {
            data.Add($"flip:{position}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedCurrentSaveNeverBreaksLoad(string damage)
    {
        Put(UserBinary.SaveKey, Stored.Good, CurrentMark);
        Put(UserBinary.SaveBackKey, Stored.Good, BackupMark);
        fixture.Store.SetString(UserBinary.SaveKey, Damage(fixture.Store.GetString(UserBinary.SaveKey), damage));

        var field = UserBinary.Load(SaveFixture.Start);

        Assert.Equal(BackupMark, field.LastMineAreaId);
        Assert.Single(fixture.Log);
    }

    [Fact]
    public void OversizedDocumentStopsAtTheCap()
    {
        var frame = Convert.FromBase64String(Damage("", "oversized-document"));

        var error = Assert.Throws<InvalidDataException>(() => UserBinary.BytesToUserField(frame));
        Assert.Contains("larger than allowed", error.Message);
    }

    private static string Damage(string text, string damage)
    {
        var frame = Convert.FromBase64String(text);
        var parts = damage.Split(':');
        switch (parts[0])
        {
            case "empty":
                return "";
            case "not-base64":
                return "this is *not* base64!";
            case "zero-filled":
                return Convert.ToBase64String(new byte[frame.Length]);
            case "garbage-frame":
                return SaveText.Frame(Encoding.ASCII.GetBytes(new string('x', 900)));
            case "not-json-frame":
                return SaveText.Encode("{\"UserResourceList\":[{\"UserResourceId\":");
            case "null-document":
                return SaveText.Encode("null");
            case "oversized-document":
                var padded = Encoding.ASCII.GetBytes("{\"LastMineAreaId\":7" + new string(' ', UserBinary.MaxDocumentBytes) + "}");
                return SaveText.Frame(SaveText.Gzip(padded));
            case "truncated":
                return text[..Math.Min(int.Parse(parts[1]), text.Length - 1)];
            case "cut-tail":
                return Convert.ToBase64String(frame[..^Math.Min(int.Parse(parts[1]), frame.Length)]);
            case "length":
                var length = parts[1] == "cipher+1" ? frame.Length - 3 : int.Parse(parts[1]);
                BinaryPrimitives.WriteInt32BigEndian(frame, length);
                return Convert.ToBase64String(frame);
            case "flip":
                var position = int.Parse(parts[1]);
                frame[position < 0 ? frame.Length + position : position] ^= 0x5A;
                return Convert.ToBase64String(frame);
            default:
                throw new ArgumentException(damage);
        }
    }

    private void Put(string name, Stored state, int mark)
    {
        switch (state)
        {
            case Stored.Good:
                fixture.Store.SetString(name, Convert.ToBase64String(UserBinary.UserFieldToBytes(Document(mark))));
                break;
            case Stored.Corrupt:
                fixture.Store.SetString(name, Convert.ToBase64String(new byte[64]));
                break;
        }
        UserBinary.Reset();
        UserBinary.SetKey(SaveFixture.Key);
        UserBinary.LogWarning = fixture.Log.Add;
    }

    // A document the writer cannot serialise, standing in for any fault while encoding.
    private sealed class UnwritableField : UserField
    {
        public int Unwritable => throw new InvalidOperationException("This document cannot be written.");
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
            if (key == refusedKey)
            {
                throw new IOException("The disk refused the write.");
            }
            inner.SetString(key, value);
        }

        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() => inner.Save();
        public void Dispose() => inner.Dispose();
    }

    private static UserField Document(int mark)
    {
        var field = UserField.New();
        field.LastMineAreaId = mark;
        return field;
    }
}
