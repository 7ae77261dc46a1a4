/*
 * Tests how running boosts change the pitch of the ambient music and the volume of the breathing
 * sounds. Boost writes the wanted state into the rules' data and initialises the shared
 * BoostProcessor again, and Start creates a player on a recording audio backend. InitBoostState
 * then takes the processor's state over at once, while ApplyBoostState moves the pitch only a
 * little per call, so the tests call it in a loop. Results are read from the recorded loop and the
 * list of plays.
 */
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class AmbientSoundPlayerTests : IDisposable
{
    // 4x for 10 minutes, for the first area group.
    private const int Quad10m = 10044;

    private readonly RulesHarness rules = new();
    private readonly HeadlessHost host = new();
    private readonly NullAudioBackend audio = new();
    private readonly BoostProcessor boosts = new();
    private readonly AmbientClips clips;

    public AmbientSoundPlayerTests()
    {
        rules.Rules.Init();
        clips = AmbientClips.Load(audio, GameSounds.Render());
    }

    public void Dispose()
    {
        host.Dispose();
        rules.Dispose();
    }

    private RecordedLoop Music => (RecordedLoop)clips.Music;

    /// <summary>
    /// Filtered anew at each read, so it includes the breaths played since the last one.
    /// </summary>
    private List<SoundPlay> Breaths => [.. audio.Plays.Where(p => p.Name.StartsWith("Breath", StringComparison.Ordinal))];

    /// <summary>
    /// Only the number of running boosts matters, not their kind: none gives pitch 0.5 and breath
    /// 0.8, one gives 0.8 and 0.4, two give 1.0 and silence.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5f, 0.8f)]
    [InlineData(true, false, 0.8f, 0.4f)]
    [InlineData(false, true, 0.8f, 0.4f)]
    [InlineData(true, true, 1.0f, 0f)]
    public void At_start_the_music_takes_the_pitch_and_the_breath_the_volume_of_the_running_boosts(bool ad, bool item, float pitch, float breath)
    {
        Boost(ad, item);
        var player = Start();

        player.InitBoostState(boosts);
        host.Frames(1);

        Assert.Equal(pitch, Music.Pitch);
        Assert.Equal(breath, player.breathVolume);
        Assert.True(Music.IsPlaying);
        Assert.Equal(1, Music.Starts);
    }

    [Fact]
    public void A_second_boost_glides_the_pitch_from_0_8_to_1_over_100_frames_and_silences_the_next_breath()
    {
        Boost(ad: false, item: true);
        var player = Start();
        player.InitBoostState(boosts);
        // Just past the first breath, which is due after 4 seconds.
        host.Host.StepSeconds(4.05);
        Assert.Equal([new SoundPlay("BreathIn", 0.4f, 1f)], Breaths);

        Boost(ad: true, item: true);
        var frames = 0;
        // The limit of 300 ends the loop if the pitch never arrives. A rise of 0.2 in about 100
        // calls is 0.002 a call, and the range of 99 to 101 leaves room for float rounding.
        while (Music.Pitch < 1f && frames < 300)
        {
            player.ApplyBoostState(boosts);
            frames++;
        }

        Assert.InRange(frames, 99, 101);
        Assert.Equal(1f, Music.Pitch);
        Assert.Equal(0f, player.breathVolume);
        // Covers two more breath times. At volume 0 neither is played, so the early breath remains
        // the only one.
        host.Host.StepSeconds(8.1);
        Assert.Single(Breaths);
    }

    [Fact]
    public void Without_boosts_it_breathes_in_and_out_every_4_seconds_and_the_pitch_falls_back_when_a_boost_ends()
    {
        Boost(ad: true, item: false);
        var player = Start();
        player.InitBoostState(boosts);
        Boost(ad: false, item: false);
        // These calls move the pitch without advancing the host's clock, so the breathing below
        // still starts from zero. They suffice for the fall from 0.8 to 0.5.
        for (var i = 0; i < 150; i++)
        {
            player.ApplyBoostState(boosts);
        }
        Assert.Equal(0.5f, Music.Pitch);

        host.Host.StepSeconds(16.1);

        Assert.Equal(["BreathIn", "BreathOut", "BreathIn", "BreathOut"], Breaths.Select(b => b.Name));
        Assert.All(Breaths, b => Assert.Equal(0.8f, b.Volume));
    }

    [Fact]
    public void With_the_music_option_off_both_sounds_are_muted_from_the_start_but_keep_their_time()
    {
        // Set before Start, because the player has to be muted from its creation.
        GameOptionManager.Inst.BGMMute.Set(true);
        var player = Start();
        host.Host.StepSeconds(4.05);
        Assert.True(Music.Mute);
        Assert.True(Music.IsPlaying);
        Assert.Empty(Breaths);

        player.SetMute(false);
        host.Host.StepSeconds(4.05);

        Assert.False(Music.Mute);
        // The muted breath in was skipped but still took its turn, so the first one heard is the
        // breath out.
        Assert.Equal(["BreathOut"], Breaths.Select(b => b.Name));
    }

    [Fact]
    public void The_music_stops_with_its_scene_object()
    {
        var player = Start();
        host.Frames(1);
        player.SceneObject.Destroy();
        Assert.False(Music.IsPlaying);
    }

    private AmbientSoundPlayer Start() => AmbientSoundPlayer.Create(new SceneObject("Ambient"), audio, clips);

    private void Boost(bool ad, bool item)
    {
        var area = rules.Rules.GetCurrentMineAreaData();
        // An ad boost runs while its finish time lies ahead, so an hour in the past switches it
        // off.
        area.UserMineArea!.ADBoostFinish = ad ? UserManager.Now.AddHours(1) : UserManager.Now.AddHours(-1);
        // The item is used only when no effect is listed yet, so a second call with item set does
        // not stack another boost.
        if (item && rules.Field.UserBoostItemEffectList.Count == 0)
        {
            rules.Field.UserBoostItemList.Add(new UserBoostItem { UserBoostItemId = 1, BoostItemId = Quad10m, Count = 1 });
            rules.Rules.UseBoostItem(Quad10m);
        }
        if (!item)
        {
            rules.Field.UserBoostItemEffectList.Clear();
        }
        // Comes last, so that the processor starts from the boost data as just changed.
        boosts.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = area,
            MineAreaDataListGroup = rules.Rules.GetMineAreaDataListByMineAreaGroupId(area.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rules.Rules.GetShortestUserBoostItemEffect,
        }, UserManager.NowSecond);
    }
}
