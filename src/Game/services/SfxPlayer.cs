/*
 * Keeps one registered sound player per game context and routes static calls to it. Create fills a
 * player while its object is inactive, and activating it runs Awake, which registers the player,
 * builds the channels and fills the lookup table. Play and SetMute then reach that player through
 * Instance and do nothing when there is none.
 */
using System.Globalization;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.Services;

/// <summary>
/// Plays the short sound effects by type from anywhere. One channel per distinct pitch of the
/// clip list; the first player to wake stays for the whole process, later ones remove themselves.
/// </summary>
public sealed class SfxPlayer : Component
{
    private const int TableSize = (int)SfxType.End;

    /// <summary>
    /// A ref into the current GameContext, so assigning here writes the context's own slot and
    /// another context has its own player.
    /// </summary>
    private static ref SfxPlayer? instacne => ref GameContext.Current.Sfx;

    private readonly SfxClip?[] sfxClipLookupTable = new SfxClip?[TableSize];
    private readonly List<SoundChannel> sfxSourceList = [];
    private IAudioBackend? backend;

    /// <summary>
    /// Read only while waking: a clip added later gets neither a channel nor a table slot.
    /// </summary>
    public List<SfxClip> SfxClipList { get; private set; } = [];

    public IReadOnlyList<SoundChannel> Channels => sfxSourceList;

    public static SfxPlayer? Instance =>
        instacne != null && !instacne.IsDestroyed && instacne.SceneObject.Scene == Scene.Active ? instacne : null;

    /// <summary>Places a player with its clips in the active scene; it wakes at once.</summary>
    public static SfxPlayer Create(IAudioBackend backend, IEnumerable<SfxClip> clips, string name = nameof(SfxPlayer))
    {
        var holder = new SceneObject(name);
        // Awake needs the backend and clips, so the object stays inactive until both are set.
        holder.SetActive(false);
        var player = holder.AddComponent<SfxPlayer>();
        player.backend = backend;
        player.SfxClipList = clips.ToList();
        holder.SetActive(true);
        return player;
    }

    public static void Play(SfxType type)
    {
        var player = Instance;
        // A type outside the table has no sound.
        if (player == null || (uint)type >= TableSize)
        {
            return;
        }
        player.sfxClipLookupTable[(int)type]?.Play();
    }

    /// <summary>
    /// Changes the existing channels only; the saved option is not written.
    /// </summary>
    public static void SetMute(bool mute)
    {
        var player = Instance;
        if (player == null)
        {
            return;
        }
        foreach (var channel in player.sfxSourceList)
        {
            channel.Mute = mute;
        }
    }

    protected override void Awake()
    {
        if (Instance != null)
        {
            SceneObject.Destroy();
            return;
        }
        instacne = this;
        if (SceneObject.Parent == null)
        {
            SceneObject.KeepAcrossReload = true;
        }
        MakeChannels();
        foreach (var clip in SfxClipList)
        {
            // The cast turns a negative type into a huge number, so one comparison checks both
            // ends. When two clips share a type, the later one wins.
            if ((uint)clip.Type < TableSize)
            {
                sfxClipLookupTable[(int)clip.Type] = clip;
            }
        }
        // Must follow registration and MakeChannels, because SetMute finds the player through
        // Instance and walks its channels.
        if (GameOptionManager.Inst.SFXMute.Get(false))
        {
            SetMute(true);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (instacne == this)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroyed itself in Awake must not clear the registered player.
        if (instacne == this)
        {
            instacne = null;
        }
    }

    private void MakeChannels()
    {
        if (backend == null)
        {
            Log.Warning("The sound player has no audio backend; effects are silent");
            return;
        }
        // Pitch belongs to the channel while volume goes with each play, so clips differing only
        // in volume share one.
        foreach (var pitch in SfxClipList.Select(c => c.Pitch).Distinct())
        {
            var holder = new SceneObject(pitch.ToString("0.00", CultureInfo.InvariantCulture), SceneObject.Scene);
            holder.Transform.SetParent(Transform);
            var channel = new SoundChannel(backend, pitch);
            sfxSourceList.Add(channel);
            foreach (var clip in SfxClipList.Where(c => c.Pitch == pitch))
            {
                clip.SfxSource = channel;
            }
        }
    }
}
