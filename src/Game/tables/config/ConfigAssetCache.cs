using System.Globalization;

namespace TorvaneMine.Tables;

/// <summary>
/// Loads the configuration assets of one kind by id ("{prefix}{id}") and keeps them for the process. A missing
/// asset is remembered as missing; only the default is looked for again while it is missing.
/// </summary>
internal sealed class ConfigAssetCache<T>(string pathPrefix) where T : class
{
    private const int DefaultId = 0;

    private readonly Dictionary<int, T?> config = [];
    private T? defaultConfig;

    public T? Load(int id)
    {
        if (!config.TryGetValue(id, out var found))
        {
            found = LoadAsset(id);
            config[id] = found;
        }
        return found;
    }

    public T? LoadDefault() => defaultConfig ??= LoadAsset(DefaultId);

    // An asset of another kind at the path is a packaging fault: the cast fails loudly.
    private T? LoadAsset(int id) => (T?)ConfigResources.Load(pathPrefix + id.ToString(CultureInfo.InvariantCulture));
}
