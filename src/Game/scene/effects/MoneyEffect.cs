using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>
/// Coins of a currency that burst from a point and fly into their counter, a batch a frame apart; each
/// pops on arrival and vanishes. Coins move in real time, whatever the game's speed. The coins are made
/// once and reused; the effect switches itself off while none flies.
/// </summary>
public sealed class MoneyEffect : Component
{
    private const float BatchDelay = 0.016f;

    // The burst's six base directions, spread by the coins' order.
    private static readonly Vector3[] BaseDirections =
    [
        new(0.96f, 0.65f, 0), new(0.11f, -1.26f, 0), new(-0.97f, 0.45f, 0),
        new(0.06f, -1.49f, 0), new(0.84f, -0.04f, 0), new(-1.66f, -0.7f, 0),
    ];

    public float movingDuration = 1.2f;
    public float scalingDuration = 1.3f;
    public int emitFrame = 5;
    public int emitCountPerFrame = 8;

    /// <summary>Canvas units per unit of a coin's direction: how far the burst spreads before the coins turn home.</summary>
    public float burstRadius = 300f;

    /// <summary>The anchor the coins fly to: the currency's counter.</summary>
    public Transform? target;

    private readonly List<MoneyRect> moneyRectList = [];
    private Vector3 source;
    private int genIndex;

    public IReadOnlyList<MoneyRect> MoneyRectList => moneyRectList;

    /// <summary>The coin launched next.</summary>
    public int GenIndex => genIndex;

    /// <summary>Gives every coin the currency's icon, making the coin objects the first time.</summary>
    public void Initialize(CurrencyResourceConfig currencyResourceConfig)
    {
        BuildDirections();
        foreach (var coin in moneyRectList)
        {
            if (coin.Instacne == null)
            {
                coin.Instacne = new SceneObject("money", SceneObject.Scene) { Layer = SceneObject.Layer };
                coin.Instacne.AddComponent<UISprite>();
                coin.Instacne.Transform.SetParent(Transform);
                coin.Instacne.SetActive(false);
            }
            var sprite = coin.Instacne.GetComponent<UISprite>()!;
            sprite.Atlas = currencyResourceConfig.IconAtlas;
            sprite.SpriteName = currencyResourceConfig.IconSpriteName;
            sprite.MakePixelPerfect();
        }
    }

    /// <summary>Launches every coin from a world position.</summary>
    public void Spray(Vector3 source) => Spray(source, int.MaxValue);

    /// <summary>Launches <paramref name="count"/> coins (at most all of them) from a world position, five a batch.</summary>
    public void Spray(Vector3 source, int count)
    {
        SfxPlayer.Play(SfxType.Coin);
        this.source = source;
        var launched = 0;
        for (var batch = 0; batch < emitCountPerFrame && moneyRectList.Count > 0; batch++)
        {
            for (var m = 0; m < emitFrame; m++)
            {
                if (launched >= Math.Min(count, moneyRectList.Count))
                {
                    break;
                }
                var coin = moneyRectList[genIndex];
                genIndex = (genIndex + 1) % moneyRectList.Count;
                coin.PlayTime = batch * -BatchDelay;
                if (coin.Instacne != null)
                {
                    coin.Instacne.Transform.Position = source;
                    coin.Instacne.Transform.LocalScale = Vector3.One;
                    coin.Instacne.SetActive(true);
                }
                launched++;
            }
        }
        Enabled = true;
    }

    protected override void Awake() => BuildDirections();

    protected override void Update()
    {
        var home = target?.Position ?? source;
        var step = Time.UnscaledDeltaTime;
        var flying = false;
        foreach (var coin in moneyRectList)
        {
            if (coin.Instacne is not { ActiveSelf: true } coinObject)
            {
                continue;
            }
            flying = true;
            var played = coin.PlayTime;
            if (played <= movingDuration)
            {
                var t = Math.Clamp(played / movingDuration, 0f, 1f);
                var start = source + coin.Direction * (burstRadius * MathF.Sqrt(t));
                coinObject.Transform.Position = Vector3.Lerp(start, home, t * t * t);
            }
            else
            {
                coinObject.Transform.Position = home;
                var pop = MathF.Max(scalingDuration - played, 0f) * 5f;
                if (pop > 0.3f)
                {
                    coinObject.Transform.LocalScale = new Vector3(1f + pop, 1f + pop, 1f);
                }
                else
                {
                    coinObject.SetActive(false);
                }
            }
            coin.PlayTime = played + step;
        }
        if (!flying)
        {
            Enabled = false;
        }
    }

    // Coin i takes the base direction i mod 6, eased towards a partner direction by its row.
    private void BuildDirections()
    {
        if (moneyRectList.Count > 0)
        {
            return;
        }
        var count = emitFrame * emitCountPerFrame;
        var group = Math.Max(1, count / BaseDirections.Length);
        for (var i = 0; i < count; i++)
        {
            int row = i / BaseDirections.Length, column = i % BaseDirections.Length;
            var mix = row * 0.3f + (float)row / group;
            mix -= MathF.Floor(mix);
            var partner = 2 * column % BaseDirections.Length;
            if (partner == column)
            {
                partner = (column + 1) % BaseDirections.Length;
            }
            moneyRectList.Add(new MoneyRect
            {
                Direction = Vector3.Lerp(BaseDirections[column] * 0.8f, BaseDirections[partner] * 0.4f, mix),
            });
        }
        Enabled = true;
    }
}
