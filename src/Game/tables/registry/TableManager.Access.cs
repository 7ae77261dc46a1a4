namespace Table;

public partial class TableManager
{
    // Tables exist only after the first build; a query before it is a start-up ordering bug.
    private static T BuiltTable<T>(T? table) where T : class =>
        table ?? throw new InvalidOperationException("The game tables are not built yet: call TableManager.Initialze first.");
}
