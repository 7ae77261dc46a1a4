namespace TorvaneMine.Tables;

/// <summary>The icons of one currency, one asset per resource id at "Config/Currency/{id}".</summary>
public class CurrencyResourceConfig
{
    private const int CreditResourceId = 1000;

    private static ConfigAssetCache<CurrencyResourceConfig> Cache => GameContext.Current.Shared(static () => new ConfigAssetCache<CurrencyResourceConfig>("Config/Currency/"));

    public string? IconAtlas { get; init; }
    public string IconSpriteName { get; init; } = string.Empty;
    public string? IconBigAtlas { get; init; }
    public string IconBigSpriteName { get; init; } = string.Empty;

    /// <summary>The icons of a currency, or null when it has none; a miss is remembered too.</summary>
    public static CurrencyResourceConfig? Load(int resourceId) => Cache.Load(resourceId);

    /// <summary>The fallback icons ("Config/Currency/0"); while they are missing every call looks again.</summary>
    public static CurrencyResourceConfig? LoadDefault() => Cache.LoadDefault();

    /// <summary>The Doder Ozod icons.</summary>
    public static CurrencyResourceConfig? LoadCredit() => Load(CreditResourceId);
}
