using System.Globalization;
using System.Numerics;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// The documents whose saved forms were written by the release before the move to the standard
/// serializer and kept in StoredDocuments/: NAME.json is the plaintext (UTF-8 with its BOM),
/// NAME.save the stored text under <see cref="SaveFixture.Key"/>. Every document is built with the
/// clock at <see cref="SaveFixture.Start"/> and saved at that instant.
/// </summary>
public static class StoredDocuments
{
    public static readonly string[] Names = ["fresh", "late-game", "edges"];

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "player", "StoredDocuments");

    public static UserField Build(string name)
    {
        var field = name switch
        {
            "fresh" => UserField.New(),
            "late-game" => LateGameDocument.Build(SaveFixture.Start),
            "edges" => Edges(),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such stored document"),
        };
        field.SaveDate = SaveFixture.Start;
        return field;
    }

    public static byte[] Json(string name) => File.ReadAllBytes(Path.Combine(Folder, name + ".json"));

    public static string Save(string name) => File.ReadAllText(Path.Combine(Folder, name + ".save"));

    // Amounts beyond any machine integer, negative and zero; dates of every kind and the extremes;
    // lists empty, missing and filled; counts at the ends of their range.
    private static UserField Edges()
    {
        var field = UserField.New();
        field.UserResourceList[0].Amount = BigInteger.Pow(10, 200) + 1;
        field.UserResourceList[1].Amount = -BigInteger.Pow(2, 100);
        field.UserResourceList[2].Amount = BigInteger.Zero;
        field.UserResourceList[3].Amount = (BigInteger)ulong.MaxValue + 1;
        field.ADBoostActiveCount = int.MaxValue;
        field.BoostItemActiveCount = int.MinValue;
        field.ManagerTab = true;
        field.CreateDate = new DateTime(2020, 2, 29, 23, 59, 59, DateTimeKind.Utc).AddMilliseconds(999);
        field.UserMiddleManagerList.Add(new UserMiddleManager
        {
            UserMiddleManagerId = 1,
            MiddleManagerId = 1001,
            MineAreaId = 1,
            BoostFinishTime = DateTime.MaxValue,
            BoostReadyTime = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Unspecified),
        });
        field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer
        {
            UserMineBarrierId = 1,
            UnlockTime = new DateTime(2024, 5, 1, 14, 30, 0, DateTimeKind.Utc).ToLocalTime(),
            AdCoolTime1 = DateTime.MinValue,
            AdCoolTime2 = new DateTime(1999, 12, 31, 23, 59, 59, DateTimeKind.Utc),
        });
        field.UserMineTunnelList.Add(new UserMineTunnel
        {
            UserMineTunnelId = 1,
            UserMineAreaId = 1,
            MineTunnelId = 101,
            Level = 1,
            Storage = BigInteger.Parse(new string('9', 400), CultureInfo.InvariantCulture),
            SaveStorage = BigInteger.MinusOne,
        });
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 1, MineAreaId = 1, IdleCachFlag = true, FirstOpenFlag = true, SettlementStorage = long.MinValue });
        field.userLoopDailyEvent = new UserLoopDailyEvent { CompleteDailyEventId = 0, CompleteCount = 0, NextEventDate = DateTime.MinValue };
        field.UserBoostItemList = null!;
        field.UserChestItemList = null!;
        return field;
    }
}
