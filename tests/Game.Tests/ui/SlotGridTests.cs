/*
 * Checks how a slot grid brings its slots into line with a new list of records. ApplyList keeps
 * slots by position, redraws those whose record changed, creates the missing ones and destroys the
 * surplus. The Grid helper supplies the delegates for that work, and they and the slots' redraws
 * write to one list of calls, so a test can compare exactly what was done. Slots live as children
 * of one list object, whose child count must match the records.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class SlotGridTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject list = new("List");
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Positive numbers stand for the same object in both lists, negative ones for a new object
    /// with the same value. Records compare equal by value, yet -1 and -2 cause redraws, so the
    /// grid goes by object identity. In the reordered case record 2 keeps its place and is not
    /// redrawn.
    /// </summary>
    public static TheoryData<string, int[], int[], bool, string[]> Applications => new()
    {
        // name, records before, records after (by record number), bulk creator, the calls of the second ApplyList
        { "3 -> 5 one by one", [1, 2, 3], [1, 2, 3, 4, 5], false, ["create 4", "create 5"] },
        { "3 -> 5 in bulk", [1, 2, 3], [1, 2, 3, 4, 5], true, ["bulk 2: 4,5"] },
        { "5 -> 2", [1, 2, 3, 4, 5], [1, 2], false, ["destroy 3", "destroy 4", "destroy 5"] },
        { "5 -> 2 in bulk", [1, 2, 3, 4, 5], [1, 2], true, ["destroy 3", "destroy 4", "destroy 5"] },
        { "the same records", [1, 2, 3], [1, 2, 3], true, [] },
        { "new objects for the same values", [1, 2], [-1, -2], true, ["draw 1 at 0", "draw 2 at 1"] },
        { "reordered", [1, 2, 3], [3, 2, 1], false, ["draw 3 at 0", "draw 1 at 2"] },
        { "to none", [1, 2], [], true, ["destroy 1", "destroy 2"] },
    };

    [Theory]
    [MemberData(nameof(Applications))]
    public void Apply_list_reuses_slots_by_position_makes_the_missing_and_destroys_the_surplus(
        string name, int[] before, int[] after, bool bulk, string[] expected)
    {
        var records = new Dictionary<int, Record>();
        // Caches records by number, so asking twice for 3 gives the same object; a negative number
        // skips the cache.
        Record Get(int n) => n < 0 ? new Record(-n) : records.TryGetValue(n, out var r) ? r : records[n] = new Record(n);
        var grid = Grid(bulk);
        grid.ApplyList(before.Select(Get).ToList());
        // Drops what the first list caused, leaving the calls of the second.
        calls.Clear();

        grid.ApplyList(after.Select(Get).ToList());

        Assert.True(expected.SequenceEqual(calls), $"{name}: {string.Join(" | ", calls)}");
        Assert.Equal(after.Select(Math.Abs), grid.ToArray().Select(s => s.GetData()!.Value));
        // No frame has been stepped, so destroyed slots must have left the parent at once.
        Assert.Equal(after.Length, list.Transform.ChildCount);
        Assert.All(grid.ToArray(), s => Assert.False(s.IsDestroyed));
    }

    [Fact]
    public void A_bulk_creator_that_makes_the_wrong_number_of_slots_is_an_error()
    {
        // One record is missing and the bulk creator returns no slots for it, which ApplyList must
        // report by throwing.
        var grid = new TestSlot.Grid(_ => throw new InvalidOperationException(), _ => { }, (_, _) => []);
        Assert.Throws<InvalidOperationException>(() => grid.ApplyList([new Record(1)]));
    }

    [Fact]
    public void Finders_and_taps_report_through_the_stored_actions()
    {
        var grid = Grid(false);
        var records = new[] { new Record(1), new Record(2) };
        grid.ApplyList(records);
        Assert.Equal(1, grid.FindIndex(s => s.GetData()!.Value == 2));
        Assert.Equal(-1, grid.FindIndex(s => s.GetData()!.Value == 9));
        Assert.Null(grid.FindSlot(s => s.GetData()!.Value == 9));
        Assert.Same(grid.GetSlotAt(1), grid.FindSlot(s => s.GetData() == records[1]));
        Assert.Equal(2, grid.Count());

        var slot = grid.GetSlotAt(0);
        // No actions are stored yet, so both taps must pass quietly.
        slot.OnClick();
        slot.OnLongPress();
        (TestSlot, Record)? clicked = null;
        slot.SetClickAction((s, r) => clicked = (s, r));
        slot.OnClick();
        Assert.Equal((slot, records[0]), clicked);

        calls.Clear();
        // The slot already holds this record; the three calls together must redraw it exactly
        // twice and leave the stored click action in place.
        slot.UpdateData(records[0], false);
        slot.InvalidateData();
        slot.SetData(records[0]);
        Assert.Equal(["draw 1 at 0", "draw 1 at 0"], calls);
        slot.OnClick();
        Assert.Equal((slot, records[0]), clicked);
    }

    private TestSlot.Grid Grid(bool bulk)
    {
        TestSlot Make(Record record)
        {
            // The child count is read before the slot is attached, so names run from slot0.
            var o = new SceneObject($"slot{list.Transform.ChildCount}");
            o.Transform.SetParent(list.Transform);
            var slot = o.AddComponent<TestSlot>();
            slot.SetData(record);
            // Only redraws after creation are logged.
            slot.Calls = calls;
            return slot;
        }
        return new TestSlot.Grid(
            record =>
            {
                calls.Add($"create {record.Value}");
                return Make(record);
            },
            slot =>
            {
                // The value is read for the log before the slot is destroyed.
                calls.Add($"destroy {slot.GetData()!.Value}");
                slot.SceneObject.Destroy();
            },
            bulk
                ? (cursor, count) =>
                {
                    var made = new List<TestSlot>();
                    // The count is tested before MoveNext, so the cursor is not moved past the
                    // last record asked for. Going from 3 to 5 records, it yields 4 and 5.
                    for (var i = 0; i < count && cursor.MoveNext(); i++)
                    {
                        made.Add(Make(cursor.Current));
                    }
                    calls.Add($"bulk {count}: {string.Join(",", made.Select(s => s.GetData()!.Value))}");
                    return [.. made];
                }
        : null);
    }

    public sealed record Record(int Value);

    public sealed class TestSlot : SceneZeltoDynamicSlot<Record, TestSlot>
    {
        public List<string>? Calls { get; set; }

        protected override void OnSetData(Record data)
        {
            // While Calls is null the text is not built at all, so a parent is needed just for
            // logged redraws. The position is the slot's index among its siblings.
            Calls?.Add($"draw {data.Value} at {SceneObject.Parent!.Transform.Children.ToList().IndexOf(Transform)}");
        }
    }
}
