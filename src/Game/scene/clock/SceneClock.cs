namespace TorvaneMine.MineScene;

/// <summary>
/// The scene's game-clock marks: the whole second of the last tick, the time of the last simulation step,
/// the last save, the pause state, and the developer's speed factor of the simulation step.
/// </summary>
public sealed class SceneClock
{
    /// <summary>Game-clock seconds of play between two saves while the app is not paused.</summary>
    public const int AutoSaveSeconds = 60;

    /// <summary>
    /// A gap between frames longer than this is not a step of play (no step of the simulation is
    /// near it) but time away: the process was stopped, or the machine slept with the game in front.
    /// </summary>
    public const double FrozenGapSeconds = 5;

    private static readonly int[] debugSpeedList = [1, 2, 4, 10, 20, 100];

    private DateTime lastUpdateTime;
    private DateTime lastTickTime;
    private DateTime lastSaveTime;
    private bool pauseState = true;
    private int debugSimulationSpeed = 1;

    /// <summary>The last pause state handled; the scene starts paused until it begins in the foreground.</summary>
    public bool Paused => pauseState;

    /// <summary>The game-clock time of the last simulation step.</summary>
    public DateTime LastUpdateTime => lastUpdateTime;

    /// <summary>The factor the simulation step is multiplied by; 1 unless the developer changed it.</summary>
    public int DebugSimulationSpeed => debugSimulationSpeed;

    /// <summary>The scene is built: the tick, the step and the minute to the next save count from here.</summary>
    public void Start(DateTime now, DateTime nowSecond)
    {
        lastUpdateTime = now;
        lastTickTime = nowSecond;
        lastSaveTime = nowSecond;
    }

    /// <summary>The scene begins in the foreground, as a focus notification at start would say: the first pause is a change.</summary>
    public void StartInForeground() => pauseState = false;

    /// <summary>Building the scene is not play: the first step counts from here.</summary>
    public void RestartStep(DateTime now) => lastUpdateTime = now;

    /// <summary>
    /// Takes a new pause state; false when it is the one already handled. Time away is not play: on
    /// resume the minute to the next save starts again and the simulation takes no step for it.
    /// </summary>
    public bool SetPause(bool pause, DateTime now, DateTime nowSecond)
    {
        if (pause == pauseState)
        {
            return false;
        }
        pauseState = pause;
        if (!pause)
        {
            lastSaveTime = nowSecond;
            lastUpdateTime = now;
        }
        return true;
    }

    /// <summary>No frame ran for longer than any step of play while the game was in front.</summary>
    public bool IsFrozenGap(DateTime now) => !pauseState && (now - lastUpdateTime).TotalSeconds > FrozenGapSeconds;

    /// <summary>
    /// True when the whole second has moved on since the last tick, which it then marks. A clock set
    /// back makes the tick and the autosave count from the second it shows.
    /// </summary>
    public bool TakeTick(DateTime nowSecond)
    {
        if (nowSecond < lastTickTime)
        {
            (lastTickTime, lastSaveTime) = (nowSecond, nowSecond);
        }
        if (nowSecond <= lastTickTime)
        {
            return false;
        }
        lastTickTime = nowSecond;
        return true;
    }

    /// <summary>A minute of play has passed since the last save.</summary>
    public bool AutoSaveDue(DateTime nowSecond) => !pauseState && (nowSecond - lastSaveTime).TotalSeconds >= AutoSaveSeconds;

    public void Saved(DateTime nowSecond) => lastSaveTime = nowSecond;

    /// <summary>
    /// The seconds of simulation since the last step, at the developer's speed, and the step marked done.
    /// A clock set back gives a negative span: nothing moves until the clock passes it again.
    /// </summary>
    public float TakeStep(DateTime now)
    {
        double elapsed = (now - lastUpdateTime).TotalSeconds;
        lastUpdateTime = now;
        return elapsed <= 0 ? 0f : (float)elapsed * debugSimulationSpeed;
    }

    /// <summary>Cycles the simulation speed through 1, 2, 4, 10, 20 and 100; from any other value to the first.</summary>
    public int CycleSimulationSpeed()
    {
        int index = Array.IndexOf(debugSpeedList, debugSimulationSpeed);
        debugSimulationSpeed = debugSpeedList[(index + 1) % debugSpeedList.Length];
        return debugSimulationSpeed;
    }
}
