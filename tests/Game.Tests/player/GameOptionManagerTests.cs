/*
 * Checks that the option flags read and write integers in the fixture's store under fixed keys.
 * Setting a flag writes 1 or 0 and saves at once, and a newly built GameOptionManager reads the
 * same value back.
 */
using Foundation;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class GameOptionManagerTests : IDisposable
{
    private readonly SaveFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void FreshInstallationHasEveryOptionOff()
    {
        var options = GameOptionManager.Inst;

        Assert.False(options.SFXMute.Get(false));
        Assert.False(options.BGMMute.Get(false));
        Assert.False(options.LocalPushDisable.Get(false));
        Assert.Same(options, GameOptionManager.Inst);
    }

    [Theory]
    [InlineData("Option.SfxMute")]
    [InlineData("Option.BGMMute")]
    [InlineData("Option.LocalPushDisable")]
    public void ToggleIsStoredAndSavedAtOnceAndSurvivesARestart(string key)
    {
        var flag = Flag(GameOptionManager.Inst, key);

        flag.Set(true);

        Assert.Equal(1, fixture.Store.GetInt(key));
        Assert.Equal(1, fixture.Store.SaveCount);
        // Dropping the cached manager makes the next Inst build a new one, which stands for a
        // restart: the value can then come only from the store.
        GameContext.Current.Options = null;
        Assert.True(Flag(GameOptionManager.Inst, key).Get(false));

        Flag(GameOptionManager.Inst, key).Set(false);
        Assert.Equal(0, fixture.Store.GetInt(key));
        // The default passed in is true, so a false answer proves that a stored 0 wins over the
        // default.
        Assert.False(Flag(GameOptionManager.Inst, key).Get(true));
    }

    /// <summary>
    /// A stored 2 reads as off even with a default of true.
    /// </summary>
    [Fact]
    public void OnlyAStoredOneReadsAsOn()
    {
        fixture.Store.SetInt("Option.SfxMute", 2);

        Assert.False(GameOptionManager.Inst.SFXMute.Get(true));
    }

    private static PlayerPrefsWrapBool Flag(GameOptionManager options, string key) => key switch
    {
        "Option.SfxMute" => options.SFXMute,
        "Option.BGMMute" => options.BGMMute,
        _ => options.LocalPushDisable,
    };
}
