/*
 * Get reads the store on each call, while Add works on its own cached list and writes the whole
 * list back, saving at once. Values must not contain the separator, or they read back as several
 * items.
 */
namespace Foundation;

/// <summary>A list of texts stored as one text joined by the separator.</summary>
public abstract class PlayerPrefsWrapStringArray : PlayerPrefsWrap
{
    private readonly string key;
    private readonly List<string> separator;
    private readonly bool allowSameValue;
    // Filled on the first Add and never reloaded, so the store is read once.
    private List<string>? cash;

    protected PlayerPrefsWrapStringArray(string key, string separator, bool allowSameValue)
    {
        this.key = ComposeKey(key);
        this.separator = [separator];
        this.allowSameValue = allowSameValue;
    }

    protected PlayerPrefsWrapStringArray(string key, int a0, string separator, bool allowSameValue)
    {
        this.key = ComposeKey(key, a0);
        this.separator = [separator];
        this.allowSameValue = allowSameValue;
    }

    public List<string> Get()
    {
        var text = Store.GetString(key, "");
        // Splitting an empty text would give one empty item, so it is handled apart.
        return text.Length == 0 ? [] : [.. text.Split(separator[0], StringSplitOptions.None)];
    }

    public void Add(string value)
    {
        cash ??= Get();
        // Duplicates are compared ordinally, so case matters; a rejected value causes no write.
        if (!allowSameValue && cash.Contains(value, StringComparer.Ordinal))
        {
            return;
        }
        cash.Add(value);
        Store.SetString(key, string.Join(separator[0], cash));
        Store.Save();
    }

    public void Reset()
    {
        // Dropping the cache makes the next Add start from the emptied store.
        cash = null;
        Store.DeleteKey(key);
        Store.Save();
    }
}
