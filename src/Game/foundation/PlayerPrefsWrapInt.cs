/*
 * An integer setting whose key is fixed at construction, so InitPlayerPrefsWrap must run earlier
 * for the prefix to apply; Set and Reset save the store immediately.
 */
namespace Foundation;

public class PlayerPrefsWrapInt : PlayerPrefsWrap
{
    private readonly string key;

    public PlayerPrefsWrapInt(string key) => this.key = ComposeKey(key);

    public PlayerPrefsWrapInt(string key, int a0) => this.key = ComposeKey(key, a0);

    public int Get(int defaultValue) => Store.GetInt(key, defaultValue);

    public void Set(int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    public void Reset()
    {
        Store.DeleteKey(key);
        Store.Save();
    }
}
