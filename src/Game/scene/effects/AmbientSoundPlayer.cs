using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// The mine's background music and its slow breathing. The running boosts set the mood: each one lifts
/// the music's pitch (a glide of a small step a frame) and quietens the breathing, which stops with two.
/// </summary>
public sealed class AmbientSoundPlayer : Component
{
    private const float BreathSeconds = 4f;
    private const float MusicVolume = 0.5f;

    // By boost level: none, one of the ad boost and an item boost, both.
    private static readonly float[] bgmPtichTable = [0.5f, 0.8f, 1.0f];
    private static readonly float[] breathVolumeTable = [0.8f, 0.4f, 0f];

    public SoundId breathIn;
    public SoundId breathOut;
    public SoundChannel? breathSource;
    public ILoopingSound? bgmSource;
    public float breathVolume = 0.8f;
    public float bgmTargetPitch = 0.5f;
    public float bgmPitchOffset = 0.002f;
    public int currentLevel;

    private readonly WaitForSeconds breathWait = new(BreathSeconds);

    /// <summary>A player on <paramref name="holder"/> with its breathing on its own channel and the music loop.</summary>
    public static AmbientSoundPlayer Create(SceneObject holder, IAudioBackend backend, AmbientClips clips)
    {
        var player = holder.AddComponent<AmbientSoundPlayer>();
        player.breathIn = clips.BreathIn;
        player.breathOut = clips.BreathOut;
        player.breathSource = new SoundChannel(backend);
        player.bgmSource = clips.Music;
        clips.Music.Volume = MusicVolume;
        clips.Music.Pitch = player.bgmTargetPitch;
        return player;
    }

    /// <summary>At scene start: the music takes the pitch of the boosts running now at once.</summary>
    public void InitBoostState(BoostProcessor boostProcessor)
    {
        currentLevel = BoostLevel(boostProcessor);
        bgmTargetPitch = bgmPtichTable[currentLevel];
        breathVolume = breathVolumeTable[currentLevel];
        if (bgmSource != null)
        {
            bgmSource.Pitch = bgmTargetPitch;
        }
    }

    /// <summary>Every frame: follows a change of the boosts, gliding the music's pitch a step a frame.</summary>
    public void ApplyBoostState(BoostProcessor boostProcessor)
    {
        var level = BoostLevel(boostProcessor);
        if (level != currentLevel)
        {
            currentLevel = level;
            bgmTargetPitch = bgmPtichTable[level];
            breathVolume = breathVolumeTable[level];
        }
        if (bgmSource == null || bgmSource.Pitch == bgmTargetPitch)
        {
            return;
        }
        var pitch = bgmSource.Pitch + (bgmSource.Pitch < bgmTargetPitch ? bgmPitchOffset : -bgmPitchOffset);
        bgmSource.Pitch = MathF.Abs(bgmTargetPitch - pitch) < bgmPitchOffset ? bgmTargetPitch : pitch;
    }

    /// <summary>Mutes or unmutes the music and the breathing; both keep going silently.</summary>
    public void SetMute(bool mute)
    {
        if (breathSource != null)
        {
            breathSource.Mute = mute;
        }
        if (bgmSource != null)
        {
            bgmSource.Mute = mute;
        }
    }

    protected override void Start()
    {
        if (GameOptionManager.Inst.BGMMute.Get(false))
        {
            SetMute(true);
        }
        bgmSource?.Play();
        StartCoroutine(Breathe());
    }

    protected override void Update() => bgmSource?.Update();

    protected override void OnDestroy() => bgmSource?.Stop();

    private static int BoostLevel(BoostProcessor boostProcessor) =>
        (boostProcessor.GetActiveADBoost() ? 1 : 0) + (boostProcessor.GetActiveBoostItemEffect() ? 1 : 0);

    private System.Collections.IEnumerator Breathe()
    {
        while (true)
        {
            yield return breathWait;
            Breath(breathIn);
            yield return breathWait;
            Breath(breathOut);
        }
    }

    private void Breath(SoundId sound)
    {
        if (breathVolume > 0f)
        {
            breathSource?.PlayOneShot(sound, breathVolume);
        }
    }
}
