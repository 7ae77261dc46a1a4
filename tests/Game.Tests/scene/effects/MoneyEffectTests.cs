/*
 * Tests the burst of coins that flies from a source point to a money counter. The constructor sets
 * up the coin sound and gives the effect its target; a test then calls Initialize with a currency,
 * which creates the coins and their icon, and Spray, which launches some of them. Coins come from
 * a fixed ring of 40, and GenIndex marks where the next launch begins. Flight is checked by
 * running host frames, and the sound through the recorded plays.
 */
using System.Numerics;
using TorvaneMine.Art;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.Tables;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class MoneyEffectTests : IDisposable
{
    private static readonly Vector3 Source = new(-200, -300, 0);
    private static readonly Vector3 Counter = new(-280, 590, 0);

    private readonly MemoryStoreScope store = new();
    private readonly HeadlessHost host = new(sprites: GameSprites.Catalog);
    private readonly NullAudioBackend audio = new();
    private readonly MoneyEffect effect;

    public MoneyEffectTests()
    {
        // The sound player has to exist before the first Spray. Its clip is ten samples of
        // silence, since only the record of the play is checked.
        SfxPlayer.Create(audio, [new SfxClip { Type = SfxType.Coin, Clip = audio.Load("Coin", new PcmSound(22050, new short[10])) }]);
        var counter = new SceneObject("Counter");
        counter.Transform.Position = Counter;
        effect = new SceneObject("MoneyEffect").AddComponent<MoneyEffect>();
        effect.target = counter.Transform;
    }

    public void Dispose()
    {
        host.Dispose();
        store.Dispose();
    }

    private static CurrencyResourceConfig GemCash => new() { IconSpriteName = "Currency_GemCash" };

    /// <summary>
    /// A count of 12 makes batches of 5, 5 and 2. A count of 100 is capped at the 40 coins that
    /// exist, which makes eight full batches.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3 })]
    [InlineData(12, new[] { 5, 5, 2 })]
    [InlineData(40, new[] { 5, 5, 5, 5, 5, 5, 5, 5 })]
    [InlineData(100, new[] { 5, 5, 5, 5, 5, 5, 5, 5 })]
    public void Coins_launch_five_a_batch_each_batch_0_016_s_after_the_one_before(int count, int[] batches)
    {
        effect.Initialize(GemCash);

        effect.Spray(Source, count);

        var launched = effect.MoneyRectList.Where(c => c.Instacne!.ActiveSelf).ToList();
        Assert.Equal(batches.Sum(), launched.Count);
        // A waiting coin has a negative PlayTime, its delay: batch 2 stands at -0.032, and 0.032 /
        // 0.016 rounds to group 2.
        Assert.Equal(batches, launched.GroupBy(c => MathF.Round(-c.PlayTime / 0.016f)).OrderBy(g => g.Key).Select(g => g.Count()));
        Assert.All(launched, c => Assert.Equal(Source, c.Instacne!.Transform.Position));
        // The index wraps at the end of the ring: 12 coins leave it at 12, 40 bring it back to 0.
        Assert.Equal(batches.Sum() % 40, effect.GenIndex);
        Assert.Single(audio.Plays, p => p.Name == "Coin");
    }

    [Fact]
    public void The_coins_are_made_once_with_the_currencys_icon_at_its_size_and_burst_along_the_spread_directions()
    {
        effect.Initialize(GemCash);
        // A second currency must change the icon on the existing coins and not add another 40.
        effect.Initialize(new CurrencyResourceConfig { IconSpriteName = "Item_Hypercash" });

        Assert.Equal(40, effect.MoneyRectList.Count);
        Assert.Equal(40, effect.SceneObject.Transform.ChildCount);
        var coin = effect.MoneyRectList[0].Instacne!;
        Assert.Equal(("money", "Item_Hypercash", 96, 96), (coin.Name, coin.GetComponent<UISprite>()!.SpriteName, coin.GetComponent<UISprite>()!.Width, coin.GetComponent<UISprite>()!.Height));
        Assert.False(coin.ActiveSelf);
        // Coin 0: the first base direction; coin 6 (second row): eased 0.467 of the way to its partner.
        Assert.Equal(new Vector3(0.96f, 0.65f, 0) * 0.8f, effect.MoneyRectList[0].Direction);
        var partway = Vector3.Lerp(new Vector3(0.96f, 0.65f, 0) * 0.8f, new Vector3(0.11f, -1.26f, 0) * 0.4f, 0.3f + 1f / 6f);
        // Compared with a tolerance, because the interpolation may round differently in the last
        // digits.
        Assert.True(Vector3.Distance(partway, effect.MoneyRectList[6].Direction) < 1e-5f);
        // Coin 3 pairs with direction 0 (2 x 3 mod 6).
        Assert.Equal(new Vector3(0.06f, -1.49f, 0) * 0.8f, effect.MoneyRectList[3].Direction);
    }

    [Fact]
    public void Coins_reach_the_counter_at_the_end_of_their_flight_pop_and_vanish_and_the_effect_switches_off()
    {
        effect.Initialize(GemCash);
        effect.Spray(Source, 1);
        var coin = effect.MoneyRectList[0].Instacne!;
        // Real time: a stopped game does not stop the coins.
        Time.TimeScale = 0;
        try
        {
            // After 30 frames the coin must be well clear of both ends, which rules out a jump
            // straight to the counter.
            host.Frames(30);
            Assert.True(Vector3.Distance(coin.Transform.Position, Source) > 50);
            Assert.True(Vector3.Distance(coin.Transform.Position, Counter) > 50);

            // By frame 74 the coin sits exactly on the counter and is enlarged for its pop. Four
            // frames later it is hidden, and one more lets the effect see that no coin is left and
            // disable itself.
            host.Frames(44);
            Assert.Equal(Counter, coin.Transform.Position);
            Assert.InRange(coin.Transform.LocalScale.X, 1.3f, 1.5f);

            host.Frames(4);
            Assert.False(coin.ActiveSelf);
            host.Frames(1);
            Assert.False(effect.Enabled);
        }
        finally
        {
            // The time scale is static, so it is restored even after a failed assertion; otherwise
            // later tests would run with time stopped.
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public void A_spray_before_the_currency_is_given_shows_nothing_but_still_plays_the_coin_sound()
    {
        effect.Spray(Source);

        Assert.Equal(40, effect.MoneyRectList.Count);
        // The 40 entries exist before Initialize, but without scene objects, so the spray has
        // nothing to show.
        Assert.All(effect.MoneyRectList, c => Assert.Null(c.Instacne));
        Assert.Single(audio.Plays, p => p.Name == "Coin");
        host.Frames(1);
        Assert.False(effect.Enabled);
    }
}
