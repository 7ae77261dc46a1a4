namespace TorvaneMine.Tables;

/// <summary>
/// Loads configuration assets by their resource path ("Config/MineArea/3"). The built-in catalogue answers
/// by default; tests swap the source of their context to watch or fake the loads.
/// </summary>
public static class ConfigResources
{
    public static Func<string, object?> Source { get => GameContext.Current.ConfigSource; set => GameContext.Current.ConfigSource = value; }

    /// <summary>The asset at <paramref name="path"/>, or null when none is there.</summary>
    public static object? Load(string path) => Source(path);
}
