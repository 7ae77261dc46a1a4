/*
 * Tests two sequence extensions on a record with value equality, so that a search by reference and
 * one by equality give different answers.
 */
using QueryExtension;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class QueryExtensionTests
{
    private sealed record Item(int Value);

    [Fact]
    public void Exists_tests_identity_not_equality()
    {
        var kept = new Item(1);
        IEnumerable<Item> items = [kept, new Item(2)];
        Assert.True(items.Exists(kept));
        // The new Item(1) equals kept by value, so false here requires a reference comparison.
        Assert.False(items.Exists(new Item(1)));
    }

    [Fact]
    public void ForEach_visits_in_order()
    {
        var seen = new List<int>();
        IEnumerable<Item> items = [new Item(3), new Item(1), new Item(2)];
        items.ForEach(i => seen.Add(i.Value));
        Assert.Equal([3, 1, 2], seen);
    }
}
