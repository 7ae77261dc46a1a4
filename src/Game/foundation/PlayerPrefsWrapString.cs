/*
 * A text setting under a key prefixed at construction; Set and Reset save immediately, and Exist
 * tells a stored value from a default.
 */
namespace Foundation;

public class PlayerPrefsWrapString : PlayerPrefsWrap
{
    private readonly string key;

    public PlayerPrefsWrapString(string key) => this.key = ComposeKey(key);

    public string Get(string defaultValue) => Store.GetString(key, defaultValue);

    public void Set(string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    public void Reset()
    {
        Store.DeleteKey(key);
        Store.Save();
    }

    public bool Exist() => Store.HasKey(key);
}
