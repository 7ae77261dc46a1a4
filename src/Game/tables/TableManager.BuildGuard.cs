namespace Table;

public partial class TableManager
{
    // A query before the first build is a start-up ordering fault; say so instead of a bare null dereference.
    private static List<T> Built<T>(List<T>? list) =>
        list ?? throw new InvalidOperationException("The game tables are not built yet: call TableManager.Initialze first.");
}
