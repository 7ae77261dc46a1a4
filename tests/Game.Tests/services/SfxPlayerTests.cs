/*
 * Checks the sound effect player against a NullAudioBackend that records loaded clips and plays
 * instead of making sound. SfxPlayer is created once and then reached through static Play and
 * SetMute, so the tests look at the shared Instance as well as the backend's lists. ServiceScope
 * supplies the options, input and frames that the mute and button tests need.
 */
using TorvaneMine.Platform.Audio;
using TorvaneMine.Player;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

public sealed class SfxPlayerTests : IDisposable
{
    private readonly ServiceScope scope = new();
    private readonly NullAudioBackend backend = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Confirm and Skill both have pitch 1, so three clips need only two channels. Coin goes
    /// through the second one and is recorded with pitch 1.2.
    /// </summary>
    [Fact]
    public void Clips_of_equal_pitch_share_one_channel_named_by_the_pitch()
    {
        var player = SfxPlayer.Create(backend, [Clip(SfxType.Confirm, 1f), Clip(SfxType.Coin, 1.2f), Clip(SfxType.Skill, 1f)]);

        Assert.Equal(["1.00", "1.20"], player.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal([1f, 1.2f], player.Channels.Select(c => c.Pitch));
        SfxPlayer.Play(SfxType.Skill);
        SfxPlayer.Play(SfxType.Coin);
        Assert.Equal([new SoundPlay("Skill", 1f, 1f), new SoundPlay("Coin", 1f, 1.2f)], backend.Plays);
    }

    /// <summary>
    /// Create must also accept a clip whose type is the undefined value 40.
    /// </summary>
    [Theory]
    [InlineData(SfxType.Cancel)]
    [InlineData(SfxType.End)]
    [InlineData((SfxType)99)]
    [InlineData((SfxType)(-1))]
    public void A_type_without_a_clip_or_outside_the_table_plays_nothing(SfxType type)
    {
        SfxPlayer.Create(backend, [Clip(SfxType.Confirm, 1f), Clip((SfxType)40, 1f)]);
        SfxPlayer.Play(type);
        Assert.Empty(backend.Plays);
    }

    [Fact]
    public void Without_a_player_nothing_happens()
    {
        SfxPlayer.Play(SfxType.Confirm);
        SfxPlayer.SetMute(true);
        Assert.Empty(backend.Plays);
    }

    /// <summary>
    /// The second player has its own backend, so a play recorded in the first one proves which
    /// player answered. Creating it must not lift the mute either.
    /// </summary>
    [Fact]
    public void A_later_player_removes_itself_and_the_first_keeps_its_mute_state()
    {
        var first = SfxPlayer.Create(backend, [Clip(SfxType.Confirm, 1f)]);
        SfxPlayer.SetMute(true);
        var second = SfxPlayer.Create(new NullAudioBackend(), [Clip(SfxType.Confirm, 1f)]);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, SfxPlayer.Instance);
        Assert.True(first.SceneObject.KeepAcrossReload);
        SfxPlayer.Play(SfxType.Confirm);
        Assert.Empty(backend.Plays);

        SfxPlayer.SetMute(false);
        SfxPlayer.Play(SfxType.Confirm);
        Assert.Single(backend.Plays);
    }

    /// <summary>
    /// Muting stops plays, not loading: one clip for each value below End is still loaded.
    /// </summary>
    [Fact]
    public void The_muted_option_silences_the_player_from_the_start()
    {
        GameOptionManager.Inst.SFXMute.Set(true);
        SfxPlayer.Create(backend, SfxClip.Load(backend, GameSounds.Render()));
        SfxPlayer.Play(SfxType.NotEnough);
        Assert.Empty(backend.Plays);
        Assert.Equal((int)SfxType.End, backend.Loaded.Count);
    }

    [Fact]
    public void A_button_plays_its_effect_when_clicked()
    {
        SfxPlayer.Create(backend, SfxClip.Load(backend, GameSounds.Render()));
        var button = new Platform.Engine.SceneObject("Button");
        button.AddComponent<Platform.Input.BoxCollider>();
        button.AddComponent<SfxPlaySound>();
        // Gives the new components a frame before the press; press and release then fall in
        // separate frames to make a click.
        scope.Frames(1);

        scope.Host.Input.Press(0, 0);
        scope.Frames(1);
        scope.Host.Input.Release();
        scope.Frames(1);

        Assert.Equal(["Change"], backend.Plays.Select(p => p.Name));
    }

    /// <summary>
    /// The clip is loaded under the type's name, which is the name the recorded plays are compared
    /// with.
    /// </summary>
    private SfxClip Clip(SfxType type, float pitch) => new() { Type = type, Clip = backend.Load(type.ToString(), new PcmSound(8000, [0])), Pitch = pitch };
}
