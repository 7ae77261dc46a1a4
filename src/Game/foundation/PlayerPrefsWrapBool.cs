namespace Foundation;

/// <summary>A boolean setting stored as the integer 1 or 0; only an exact 1 reads as true.</summary>
public class PlayerPrefsWrapBool : PlayerPrefsWrap
{
    private readonly string key;

    public PlayerPrefsWrapBool(string key) => this.key = ComposeKey(key);

    public PlayerPrefsWrapBool(string key, int a0) => this.key = ComposeKey(key, a0);

    public bool Get(bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public void Set(bool value)
    {
        Store.SetInt(key, value ? 1 : 0);
        Store.Save();
    }

    public void Reset()
    {
        Store.DeleteKey(key);
        Store.Save();
    }
}
