using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Popups;

/// <summary>Coins of the collected currency bursting out of the banner, falling and fading.</summary>
public sealed class WorldMapCoinBurst : Component
{
    public const float Duration = 1.1f;

    private const float Gravity = 900f;

    public List<UISprite> coins = [];

    private float time = -1;

    public bool IsPlaying => time >= 0;

    /// <summary>Takes the art of the currency the coins show.</summary>
    public void Initialize(string? atlas, string spriteName) => coins.ForEach(coin => (coin.Atlas, coin.SpriteName) = (atlas, spriteName));

    public void Spray()
    {
        time = 0;
        coins.ForEach(coin => coin.SceneObject.SetActive(true));
        Place();
    }

    protected override void Update()
    {
        if (time < 0)
        {
            return;
        }
        time += Time.DeltaTime;
        if (time >= Duration)
        {
            time = -1;
            coins.ForEach(coin => coin.SceneObject.SetActive(false));
            return;
        }
        Place();
    }

    // Each coin flies on its own angle and speed, fixed by its place in the list.
    private void Place()
    {
        var fade = Math.Clamp((Duration - time) / (Duration * 0.4f), 0f, 1f);
        for (var i = 0; i < coins.Count; i++)
        {
            var angle = MathF.PI * (0.1f + 0.8f * ((i * 7) % coins.Count) / Math.Max(1, coins.Count - 1));
            var speed = 380f + 160f * ((i * 5) % 3);
            var x = MathF.Cos(angle) * speed * time;
            var y = MathF.Sin(angle) * speed * time - Gravity * time * time / 2;
            coins[i].Transform.LocalPosition = new Vector3(x, y, 0);
            coins[i].Color = coins[i].Color.WithAlpha((byte)(255 * fade));
        }
    }
}
