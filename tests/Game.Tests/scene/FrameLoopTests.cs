/*
 * Checks how the scene's frame loop hands time to the simulation and when it saves. StartMining
 * brings the first miner to the face, and his ProcessSeconds then serve as a gauge of how far the
 * simulation has advanced. The tests change the clock, the window's focus, the speed or the store,
 * run some frames, and compare that gauge or the stored saves with values taken before. His work
 * lasts four seconds, so each measurement has to fit within it.
 */
using Foundation;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The frame loop's edge cases, watched through the first miner while he mines (four seconds of work).</summary>
public sealed class FrameLoopTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The two conditions that must halt the simulation. Set turns either one on or off.
    /// </summary>
    public enum Stop
    {
        Hibernation,
        PendingCollection,
    }

    /// <summary>
    /// Looked up afresh on each use, and usable once the first tunnel's worker exists.
    /// </summary>
    private MineWorkerData Miner => game.Scene.TunnelSlotDataList[0].SimulationProcessor.MineWorkerDataList[0];

    [Fact]
    public void With_the_world_map_open_the_simulation_steps_once_a_second_by_the_whole_second_and_loses_no_time()
    {
        StartMining();
        game.Scene.OnClickWorldMapPopup();
        game.WaitFor(() => game.Popup<WorldMapPopup>() != null, "the world map");
        var before = Miner.ProcessSeconds;
        var clockBefore = game.Clock.UtcNow;

        var steps = new List<float>();
        // At 60 frames a second, 150 frames are 2.5 seconds, so two or three whole-second steps
        // fall within them.
        for (int frame = 0; frame < 150; frame++)
        {
            var p = Miner.ProcessSeconds;
            game.Frames(1);
            if (Miner.ProcessSeconds != p)
            {
                steps.Add(Miner.ProcessSeconds - p);
            }
        }

        // Had the miner moved on to another task, his seconds would no longer measure the time
        // passed.
        Assert.Equal(MineWorkerTaskStateType.MINING, Miner.CurrentStateType);
        Assert.InRange(steps.Count, 2, 3);
        // The first step is left out because it may include time from before the map was open.
        Assert.All(steps.Skip(1), step => Assert.Equal(1f, step, 0.001f));
        // What has not been stepped yet is the time since the last tick, under a second.
        var simulated = Miner.ProcessSeconds - before;
        Assert.InRange((game.Clock.UtcNow - clockBefore).TotalSeconds - simulated, 0, 1);
    }

    [Theory]
    [InlineData(Stop.Hibernation)]
    [InlineData(Stop.PendingCollection)]
    public void While_hibernating_or_with_a_collection_pending_the_simulation_stands_and_does_not_catch_up(Stop stop)
    {
        StartMining();
        // Keeps frames running while the window has no focus, so it is the simulation that stands
        // still and not the whole loop.
        game.Host.Host.AppState.RunInBackground = true;
        var area = game.Rules.GetCurrentMineAreaData().UserMineArea!;
        Set(stop, area, true);
        // One frame lets the loop notice the condition before the baseline is read.
        game.Frames(1);
        var stood = Miner.ProcessSeconds;

        game.Seconds(1);
        Assert.Equal(stood, Miner.ProcessSeconds);
        Set(stop, area, false);
        game.Frames(2);

        // Two frames may add about 2/60 of a second, and the bound allows half a frame more.
        // Catching up on the halted second would add a whole one and fail.
        Assert.InRange(Miner.ProcessSeconds - stood, 0f, 2.5f / 60f);
    }

    [Fact]
    public void At_speed_100_a_frame_of_two_hundredths_advances_the_simulation_by_two_seconds_and_the_speed_cycles_back_to_1()
    {
        StartMining();
        int[] seen = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            game.Scene.OnClickDebugSimulationSpeed();
            return game.Scene.DebugSimulationSpeed;
        })];
        Assert.Equal([2, 4, 10, 20, 100, 1], seen);
        // The cycle has just come back to 1, and five more clicks lead through 2, 4, 10 and 20 to
        // 100.
        for (int i = 0; i < 5; i++)
        {
            game.Scene.OnClickDebugSimulationSpeed();
        }
        // 0.02 seconds at speed 100 make 2 seconds, which still fits into the miner's four.
        game.Host.Window.FrameSeconds = 0.02;
        var p = Miner.ProcessSeconds;

        game.Frames(1);

        Assert.Equal(p + 2f, Miner.ProcessSeconds, 0.01f);
    }

    [Fact]
    public void A_clock_set_back_advances_nothing_and_the_game_goes_on_from_there()
    {
        StartMining();
        var p = Miner.ProcessSeconds;

        // The frame after the jump must add nothing, and the second that follows must count in
        // full, without first making up for the lost 30.
        game.Clock.AdvanceSeconds(-30);
        game.Frames(1);
        Assert.Equal(p, Miner.ProcessSeconds, 0.001f);
        game.Seconds(1);

        Assert.Equal(p + 1f, Miner.ProcessSeconds, 0.05f);
    }

    [Fact]
    public void Losing_focus_then_being_minimised_saves_once_and_coming_back_saves_nothing()
    {
        var before = Stored(UserBinary.SaveKey);

        game.Host.Window.IsFocused = false;
        game.Frames(1);
        var saved = Stored(UserBinary.SaveKey);
        game.Host.Window.IsMinimised = true;
        game.Frames(1);
        game.Host.Window.IsMinimised = false;
        game.Host.Window.IsFocused = true;
        game.Frames(1);

        Assert.NotEqual(before, saved);
        Assert.Equal(saved, Stored(UserBinary.SaveKey));
        // A save moves the previous one to the back key. Had minimising saved a second time, the
        // back key would no longer hold the save from before the focus was lost.
        Assert.Equal(before, Stored(UserBinary.SaveBackKey));
    }

    [Fact]
    public void A_minute_of_play_saves_without_a_pause()
    {
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        // Read after the purchase, so the later change cannot be a save made by the tap itself.
        var before = Stored(UserBinary.SaveKey);

        // Stops five seconds short of the interval, where nothing may be stored yet. The six
        // seconds that follow pass it by one.
        game.Seconds(MineAreaScene.AutoSaveSeconds - 5);
        Assert.Equal(before, Stored(UserBinary.SaveKey));
        game.Seconds(6);

        Assert.NotEqual(before, Stored(UserBinary.SaveKey));
        // Loads the save back to show that it holds the opened tunnel and did not merely change.
        Assert.NotNull(UserBinary.Load(UserManager.Now).UserMineTunnelList.SingleOrDefault(t => t.MineTunnelId == 1));
    }

    [Fact]
    public void A_save_that_fails_is_logged_the_stored_saves_stay_as_they_were_and_the_game_goes_on()
    {
        StartMining();
        var logged = new List<string>();
        using var capture = Log.Capture((level, message) => logged.Add($"{level} {message}"));
        var saved = (Stored(UserBinary.SaveKey), Stored(UserBinary.SaveBackKey));
        var store = new FailingWrites(Settings.Store);
        // The store is static and outlives this test, so the finally block must put the inner one
        // back, or later tests could no longer save.
        Settings.Store = store;
        try
        {
            // Losing focus triggers the save, which now runs into the refusing store. Focus then
            // returns so that the simulation can go on.
            game.Host.Window.IsFocused = false;
            game.Frames(1);
            game.Host.Window.IsFocused = true;
            var p = Miner.ProcessSeconds;
            game.Seconds(1);

            Assert.Contains(logged, line => line.StartsWith("Error The game could not be saved", StringComparison.Ordinal));
            Assert.Equal(saved, (Stored(UserBinary.SaveKey), Stored(UserBinary.SaveBackKey)));
            Assert.Equal(p + 1f, Miner.ProcessSeconds, 0.05f);
        }
        finally
        {
            Settings.Store = store.Inner;
        }
    }

    // The first tunnel opened and its miner sent, then frames until he is at the face.
    private void StartMining()
    {
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        game.Tap(GameDriver.Tunnel(1, "Body/Active/SimulationOnceButton"));
        game.WaitFor(() => Miner.CurrentStateType == MineWorkerTaskStateType.MINING, "the miner to reach the face");
    }

    /// <summary>
    /// For hibernation the value is inverted, because switching it on means taking the focus away.
    /// </summary>
    private void Set(Stop stop, User.UserMineArea area, bool on)
    {
        if (stop == Stop.PendingCollection)
        {
            area.IdleCachFlag = on;
        }
        else
        {
            game.Host.Window.IsFocused = !on;
        }
    }

    /// <summary>
    /// A key that was never stored gives an empty string, so saves can be compared before the first
    /// one exists.
    /// </summary>
    private static string Stored(string key) => new PlayerPrefsWrapString(key).Get("");

    // A disk that takes no more writes: every change is refused.
    private sealed class FailingWrites(ISettingsStore inner) : ISettingsStore
    {
        /// <summary>
        /// Lets the test take the working store back out of the wrapper. Reads pass through to it,
        /// and only changes are refused.
        /// </summary>
        public ISettingsStore Inner => inner;

        public bool HasKey(string key) => inner.HasKey(key);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetInt(string key, int value) => throw Full();

        public void SetString(string key, string value) => throw Full();

        public void DeleteKey(string key) => throw Full();

        public void DeleteAll() => throw Full();

        public void Save() => throw Full();

        /// <summary>
        /// Leaves the inner store open, because it goes back into use after the test.
        /// </summary>
        public void Dispose()
        {
        }

        private static SettingsStoreException Full() => new("disk full");
    }
}
