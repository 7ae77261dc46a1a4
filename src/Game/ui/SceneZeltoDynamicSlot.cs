namespace TorvaneMine.UI;

/// <summary>A slot that a <see cref="Grid"/> makes and destroys at run time, any number of them.</summary>
public abstract class SceneZeltoDynamicSlot<TData, TSlot> : SceneZeltoSlot<TData, TSlot>
    where TData : class
    where TSlot : SceneZeltoDynamicSlot<TData, TSlot>
{
    /// <summary>
    /// One slot list kept in step with a record list: slot i always shows record i. Slots are reused by
    /// position, never matched by record, and redraw only when their record object changed. The owner's
    /// functions make a slot (bound to its record and attached under the list's parent) and destroy one;
    /// the optional bulk creator makes all the slots one call adds, reading the cursor one record per slot.
    /// </summary>
    public sealed class Grid
    {
        private readonly List<TSlot> instanceList = [];
        private readonly Func<TData, TSlot> createSlot;
        private readonly Action<TSlot> destroySlot;
        private readonly Func<IEnumerator<TData>, int, TSlot[]>? createBulkSlot;

        public Grid(Func<TData, TSlot> createSlot, Action<TSlot> destroySlot, Func<IEnumerator<TData>, int, TSlot[]>? createBulkSlot = null)
        {
            this.createSlot = createSlot ?? throw new ArgumentNullException(nameof(createSlot));
            this.destroySlot = destroySlot ?? throw new ArgumentNullException(nameof(destroySlot));
            this.createBulkSlot = createBulkSlot;
        }

        /// <summary>Brings the slots in step with <paramref name="records"/>: reuses, makes the missing, destroys the surplus.</summary>
        public void ApplyList(IReadOnlyCollection<TData> records)
        {
            ArgumentNullException.ThrowIfNull(records);
            new ListUpdater(this).Apply(records);
        }

        /// <summary>The action must not change the grid.</summary>
        public void ForEach(Action<TSlot> action) => instanceList.ForEach(action);

        public TSlot[] ToArray() => [.. instanceList];

        public TSlot? FindSlot(Predicate<TSlot> predicate) => instanceList.Find(predicate);

        public int FindIndex(Predicate<TSlot> predicate) => instanceList.FindIndex(predicate);

        public TSlot GetSlotAt(int index) => instanceList[index];

        public int Count() => instanceList.Count;

        private sealed class ListUpdater(Grid grid)
        {
            private readonly List<TSlot> target = grid.instanceList;
            private readonly Func<TData, TSlot> createSlot = grid.createSlot;
            private readonly Action<TSlot> destroySlot = grid.destroySlot;
            private readonly Func<IEnumerator<TData>, int, TSlot[]>? createBulkSlot = grid.createBulkSlot;
            private int index;

            public void Apply(IReadOnlyCollection<TData> records)
            {
                if (createBulkSlot == null)
                {
                    ReuseOneByOne(records);
                }
                else
                {
                    ReuseInBulk(records, createBulkSlot);
                }
                RemoveSurplus();
            }

            private void ReuseOneByOne(IEnumerable<TData> records)
            {
                foreach (var record in records)
                {
                    if (index < target.Count)
                    {
                        target[index].UpdateData(record, false);
                    }
                    else
                    {
                        target.Add(createSlot(record));
                    }
                    index++;
                }
            }

            private void ReuseInBulk(IReadOnlyCollection<TData> records, Func<IEnumerator<TData>, int, TSlot[]> bulk)
            {
                var existing = target.Count;
                var total = records.Count;
                var reused = Math.Min(existing, total);
                using var cursor = records.GetEnumerator();
                for (var i = 0; i < reused && cursor.MoveNext(); i++)
                {
                    target[i].UpdateData(cursor.Current, false);
                }
                if (existing < total)
                {
                    var made = bulk(cursor, total - existing);
                    // A short or long answer would leave slot i showing another record than record i.
                    if (made.Length != total - existing)
                    {
                        throw new InvalidOperationException($"The bulk slot creator was asked for {total - existing} slots and made {made.Length}");
                    }
                    target.AddRange(made);
                }
                index = total;
            }

            private void RemoveSurplus()
            {
                if (index >= target.Count)
                {
                    return;
                }
                for (var i = index; i < target.Count; i++)
                {
                    destroySlot(target[i]);
                }
                target.RemoveRange(index, target.Count - index);
            }
        }
    }
}
