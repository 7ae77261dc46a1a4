/*
 * Pins down the saved form of a UserField: member order, number and date text, compression and
 * encryption frame, and what loading does with missing or odd members. Tests save through
 * UserBinary into the fixture's store and decode the text with SaveText, which does not use the
 * code under test, or put handmade JSON into the store and load it. Save and Load go through the
 * store and take the current time, whereas UserFieldToBytes and BytesToUserField convert without
 * either. SaveFixture also holds the key and the log, so a new fixture is made for each test.
 */
using System.Globalization;
using System.Numerics;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class UserBinaryFormatTests : IDisposable
{
    /// <summary>
    /// The order in which the document's top-level members must appear in the JSON; a new member
    /// has to be added here at its place for the order to be checked.
    /// </summary>
    private static readonly string[] documentOrder =
    [
        "UserResourceList", "UserMiddleManagerList", "UserMineWorkerList", "UserUndergroundDeliveryWorkerList",
        "UserGroundDeliveryWorkerList", "UserMineTunnelList", "UserMineBarrierList", "UserMineBarrierTimerList",
        "UserUndergroundDeliveryCenterList", "UserGroundDeliveryCenterList", "UserMineAreaGuideList", "UserTutorialGuideList",
        "UserMineAreaList", "UserMineAreaGroupList", "ADBoostActiveCount", "BoostItemActiveCount", "BoostItemBuyCount",
        "ManagerSkillActiveCount", "LastMineAreaId", "CreateDate", "SaveDate", "ManagerTab", "UserBoostItemEffectList",
        "userLoopDailyEvent", "UserBuyShopItemList", "UserBoostItemList", "UserInstanceCashItemList", "UserSkillPointItemList",
        "UserChestItemList",
    ];

    private readonly SaveFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void SaveWritesTheDocumentInItsStoredForm()
    {
        var field = UserField.New();
        field.UserResourceList[0].Amount = BigInteger.Pow(2, 70);
        field.UserResourceList[1].Amount = -BigInteger.Pow(10, 25);
        // A local time is expected in the JSON as its UTC instant, and the assertion converts it
        // too, so the test holds in any time zone.
        field.CreateDate = new DateTime(2024, 5, 1, 14, 30, 15, DateTimeKind.Local);
        // The 700 milliseconds must vanish from the text. BoostReadyTime is left at its default,
        // whose kind is unspecified, so it is written without the Z.
        field.UserMiddleManagerList.Add(new UserMiddleManager { UserMiddleManagerId = 1, BoostFinishTime = SaveFixture.Start.AddMilliseconds(700) });
        field.UserChestItemList = null!;

        // Save stamps SaveDate from the time it is given, which is why the JSON shows 12:00:09.
        UserBinary.Save(field, SaveFixture.Start.AddSeconds(9));

        var json = SaveText.DecodeJson(fixture.Store.GetString(UserBinary.SaveKey), out var statedLength);
        // The stated length counts the decrypted but still compressed bytes, not the characters of
        // the JSON.
        Assert.True(statedLength >= 256);
        Assert.StartsWith("{\"UserResourceList\":[{\"UserResourceId\":1,\"ResourceId\":1,\"Amount\":\"1180591620717411303424\"}", json);
        Assert.Contains("\"Amount\":\"-10000000000000000000000000\"", json);
        Assert.Contains("\"SaveDate\":\"2024-05-01T12:00:09Z\"", json);
        Assert.Contains($"\"CreateDate\":\"{field.CreateDate.ToUniversalTime():s}Z\"", json);
        Assert.Contains("\"BoostFinishTime\":\"2024-05-01T12:00:00Z\",\"BoostReadyTime\":\"0001-01-01T00:00:00\"", json);
        Assert.Contains("\"ManagerTab\":false", json);
        Assert.Contains("\"userLoopDailyEvent\":null", json);
        Assert.EndsWith("\"UserChestItemList\":null}", json);
        // The JSON is compact; this works because no value in this document contains a space.
        Assert.DoesNotContain(" ", json);
        // The search includes the quotes and the colon, so a name cannot match inside a longer
        // one. A missing member gives -1, and comparing the positions with their sorted copy
        // proves the order.
        var positions = documentOrder.Select(name => json.IndexOf($"\"{name}\":", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
        // The first save finds no earlier text to move, so there is no backup yet.
        Assert.False(fixture.Store.HasKey(UserBinary.SaveBackKey));
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    public void SavedFormIgnoresTheCurrentCulture(string culture)
    {
        // The current culture outlives the test on its thread, so it is put back in the finally
        // block even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // These cultures differ from the invariant one in calendar or separators, which would
            // show in the dates and amounts if formatting followed them.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var field = UserField.New();
            field.UserResourceList[0].Amount = -1234567;

            UserBinary.Save(field, SaveFixture.Start);

            var json = SaveText.DecodeJson(fixture.Store.GetString(UserBinary.SaveKey));
            Assert.Contains("\"Amount\":\"-1234567\"", json);
            Assert.Contains("\"SaveDate\":\"2024-05-01T12:00:00Z\"", json);
            // The format carries a negative amount; the load check refuses it, so it is read back below that check.
            var stored = Convert.FromBase64String(fixture.Store.GetString(UserBinary.SaveKey));
            Assert.Equal(-1234567, (int)UserBinary.BytesToUserField(stored).UserResourceList[0].Amount);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void SavedDatesReadBackAsTheSameInstantToTheSecond()
    {
        var field = UserField.New();
        var local = new DateTime(2023, 12, 31, 23, 59, 58, DateTimeKind.Local).AddMilliseconds(400);
        field.CreateDate = local;
        field.UserMiddleManagerList.Add(new UserMiddleManager { BoostFinishTime = SaveFixture.Start.AddMilliseconds(700) });
        UserBinary.Save(field, SaveFixture.Start);

        var loaded = UserBinary.Load(SaveFixture.Start);

        Assert.Equal(DateTimeKind.Utc, loaded.CreateDate.Kind);
        // The time 23:59:58.400 is saved to the second, so the expected value takes the 400
        // milliseconds off again.
        Assert.Equal(local.ToUniversalTime().AddMilliseconds(-400), loaded.CreateDate);
        Assert.Equal(SaveFixture.Start, loaded.SaveDate);
        Assert.Equal(SaveFixture.Start, loaded.UserMiddleManagerList[0].BoostFinishTime);
        Assert.Equal(DateTimeKind.Utc, loaded.UserMiddleManagerList[0].BoostFinishTime.Kind);
        // The minimum date keeps its value and unspecified kind; converting it as a local time
        // would shift or mark it.
        Assert.Equal(DateTime.MinValue, loaded.UserMiddleManagerList[0].BoostReadyTime);
        Assert.Equal(DateTimeKind.Unspecified, loaded.UserMiddleManagerList[0].BoostReadyTime.Kind);
    }

    [Fact]
    public void LateGameDocumentSurvivesARoundTripWhole()
    {
        var field = LateGameDocument.Build(SaveFixture.Start);
        UserBinary.Save(field, SaveFixture.Start);
        var first = fixture.Store.GetString(UserBinary.SaveKey);

        var loaded = UserBinary.Load(SaveFixture.Start);

        // 2 to the power 70 plus 1 needs more digits than a double keeps, so a detour through
        // floating point would lose the 1.
        Assert.Equal(BigInteger.Pow(2, 70) + 1, loaded.UserResourceList[2].Amount);
        Assert.Equal(LateGameDocument.AreaCount * LateGameDocument.TunnelsPerArea, loaded.UserMineTunnelList.Count);
        Assert.Equal(LateGameDocument.ManagerCount, loaded.UserMiddleManagerList.Count);
        Assert.Equal(JsonOf(field), JsonOf(loaded));
        UserBinary.Save(loaded, SaveFixture.Start);
        // Saving the loaded document must give the same JSON again, so loading may not change
        // anything that is saved.
        Assert.Equal(SaveText.DecodeJson(first), SaveText.DecodeJson(fixture.Store.GetString(UserBinary.SaveKey)));
        Assert.Equal(first, fixture.Store.GetString(UserBinary.SaveBackKey));
    }

    [Fact]
    public void MissingAndOddMembersTakeTheirDefaults()
    {
        // Each oddity has its own outcome: the unreadable amount "12x" becomes zero, the null list
        // an empty one, the unknown member is skipped, and lastMineAreaId is matched despite its
        // case and read from a string.
        var json = "{\"UserResourceList\":[{\"UserResourceId\":1,\"ResourceId\":1,\"Amount\":\"12x\"},"
            + "{\"ResourceId\":2},{\"ResourceId\":3},{\"ResourceId\":1000}],"
            + "\"UserMineTunnelList\":[{\"UserMineTunnelId\":1,\"Level\":1,\"Storage\":\"500\",\"SaveStorage\":\"3\"}],"
            + "\"UserUndergroundDeliveryCenterList\":null,\"SaveDate\":null,\"Unknown\":[1,2],\"lastMineAreaId\":\"4\"}";
        fixture.Store.SetString(UserBinary.SaveKey, SaveText.Encode(json));

        var field = UserBinary.Load(SaveFixture.Start);

        Assert.Equal(4, field.LastMineAreaId);
        Assert.Equal(BigInteger.Zero, field.UserResourceList[0].Amount);
        // The stored SaveStorage of 3 does not survive loading: it takes the tunnel's Storage of
        // 500.
        Assert.Equal(500, (int)field.UserMineTunnelList[0].SaveStorage);
        Assert.Empty(field.UserUndergroundDeliveryCenterList);
        Assert.Empty(field.UserMiddleManagerList);
        Assert.Null(field.userLoopDailyEvent);
        // A null SaveDate becomes the load time, held as a local time, so it is converted to UTC
        // before the comparison.
        Assert.Equal(DateTimeKind.Local, field.SaveDate.Kind);
        Assert.Equal(SaveFixture.Start, field.SaveDate.ToUniversalTime());
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void SavingTwiceKeepsTheFirstSaveAsTheBackup()
    {
        var field = UserField.New();
        UserBinary.Save(field, SaveFixture.Start);
        var first = fixture.Store.GetString(UserBinary.SaveKey);

        // The document is the same, but a minute's difference in SaveDate is enough to make the
        // two texts differ.
        UserBinary.Save(field, SaveFixture.Start.AddMinutes(1));

        Assert.Equal(first, fixture.Store.GetString(UserBinary.SaveBackKey));
        Assert.NotEqual(first, fixture.Store.GetString(UserBinary.SaveKey));
        // The first save also stores the key check.
        Assert.Equal(4, fixture.Store.SaveCount);
    }

    [Fact]
    public void CloudBytesAreTheFrameWithoutBase64()
    {
        var field = LateGameDocument.Build(SaveFixture.Start);
        // A date other than the fixture's start shows whether UserFieldToBytes leaves SaveDate
        // alone, unlike Save, which stamps it.
        field.SaveDate = SaveFixture.Start.AddDays(-1);

        var bytes = UserBinary.UserFieldToBytes(field);

        Assert.Equal(SaveFixture.Start.AddDays(-1), field.SaveDate);
        Assert.Equal(JsonOf(field), SaveText.DecodeJson(Convert.ToBase64String(bytes)));
        Assert.Equal(JsonOf(field), JsonOf(UserBinary.BytesToUserField(bytes)));
        // Cutting 16 bytes removes one whole AES block, so the rest is still a valid cipher length
        // and the loss has to be noticed from the content.
        Assert.ThrowsAny<Exception>(() => UserBinary.BytesToUserField(bytes[..^16]));
    }

    [Fact]
    public void CipherHelpersRefuseMissingOrShortInput()
    {
        Assert.Null(UserBinary.EncryptBytesToBytes_Aes(null));
        Assert.Null(UserBinary.EncryptBytesToBytes_Aes([]));
        Assert.Null(UserBinary.DecryptBytesFromBytes_Aes(null));
        // Three bytes cannot even hold the four-byte length at the start of a frame.
        Assert.Null(UserBinary.DecryptBytesFromBytes_Aes([0, 0, 1]));
        var frame = UserBinary.EncryptBytesToBytes_Aes([1, 2, 3])!;
        // The length is big-endian and counts the 3 plain bytes, not the 16 that padding makes of
        // them.
        Assert.Equal([0, 0, 0, 3], frame[..4]);
        Assert.Equal([1, 2, 3], UserBinary.DecryptBytesFromBytes_Aes(frame));
    }

    [Fact]
    public void SaveWithoutAKeyFailsAndStoresNothing()
    {
        // Without a key both directions throw, and Save must do so before it writes to the store.
        GameContext.Current.SaveKey = null;

        Assert.Throws<InvalidOperationException>(() => UserBinary.Save(UserField.New(), SaveFixture.Start));
        Assert.Throws<InvalidOperationException>(() => UserBinary.Load(SaveFixture.Start));
        Assert.False(fixture.Store.HasKey(UserBinary.SaveKey));
        // SetKey refuses 8 bytes by throwing, so a key of the wrong size is noticed when it is set
        // and not at the next save.
        Assert.Throws<ArgumentException>(() => UserBinary.SetKey(new byte[8]));
    }

    // Documents compare member by member through their saved JSON, where a date is its instant.
    private static string JsonOf(UserField field) => SaveText.DecodeJson(Convert.ToBase64String(UserBinary.UserFieldToBytes(field)));
}
