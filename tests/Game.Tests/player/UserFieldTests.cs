/*
 * Checks the two ways a UserField becomes ready for play: New builds the starting document, and
 * OnPostLoad completes one that was read from a save. The fixture supplies the fixed start time
 * that both results are measured against.
 */
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class UserFieldTests : IDisposable
{
    private readonly SaveFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void NewDocumentHoldsTheStartingValues()
    {
        // A non-zero offset separates the two dates: SaveDate comes out 30 seconds before the
        // start in UTC, while CreateDate is the unshifted start in local time.
        GameClock.OffsetSeconds = 30;

        var field = UserField.New();

        Assert.Equal(
            [(1, 1, 10), (2, 2, 10), (3, 3, 10), (1000, 1000, 0)],
            field.UserResourceList.Select(r => (r.UserResourceId, r.ResourceId, (int)r.Amount)));
        Assert.Equal((1, 1), field.UserMineWorkerList.Select(w => (w.MineWorkerId, w.Count)).Single());
        Assert.Equal((1, 1), field.UserUndergroundDeliveryWorkerList.Select(w => (w.UndergroundDeliveryWorkerId, w.Count)).Single());
        Assert.Equal((1, 1), field.UserGroundDeliveryWorkerList.Select(w => (w.GroundDeliveryWorkerId, w.Count)).Single());
        Assert.Empty(field.UserMineAreaList);
        Assert.Empty(field.UserChestItemList);
        Assert.Null(field.userLoopDailyEvent);
        Assert.Equal(1, field.LastMineAreaId);
        Assert.False(field.ManagerTab);
        Assert.Equal(DateTimeKind.Local, field.CreateDate.Kind);
        Assert.Equal(SaveFixture.Start, field.CreateDate.ToUniversalTime());
        Assert.Equal(DateTimeKind.Utc, field.SaveDate.Kind);
        Assert.Equal(SaveFixture.Start.AddSeconds(-30), field.SaveDate);
    }

    /// <summary>
    /// SaveStorage is overwritten with Storage, 7 becoming 40 and 1 becoming 90, while a list that
    /// was present stays the same object.
    /// </summary>
    [Fact]
    public void PostLoadFillsMissingListsKeepsPresentOnesAndRebasesStoredAmounts()
    {
        var resources = new List<UserResource> { new() { ResourceId = 1, Amount = 5 } };
        var field = new UserField
        {
            UserResourceList = resources,
            UserMineTunnelList = [new UserMineTunnel { Storage = 40, SaveStorage = 7 }],
            UserUndergroundDeliveryCenterList = [new UserUndergroundDeliveryCenter { Storage = 90, SaveStorage = 1 }],
        };

        Assert.True(field.OnPostLoad(SaveFixture.Start));

        Assert.Same(resources, field.UserResourceList);
        // Reflection finds the public fields of generic type, so a new list field is covered
        // without naming it, but the count of 20 must then be raised.
        var lists = typeof(UserField).GetFields().Where(f => f.FieldType.IsGenericType).ToList();
        Assert.Equal(20, lists.Count);
        Assert.All(lists, f => Assert.NotNull(f.GetValue(field)));
        Assert.Equal(40, (int)field.UserMineTunnelList[0].SaveStorage);
        Assert.Equal(90, (int)field.UserUndergroundDeliveryCenterList[0].SaveStorage);
        Assert.Null(field.userLoopDailyEvent);
    }
}
