using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.UI;

/// <summary>
/// Lowers the frame rate step by step while nobody touches the screen (60 down to 30 over 20 seconds)
/// and returns it to full at the first touch. A click, the wheel or the back key counts as a touch: a
/// click may press and release between two frames. An override holds one rate instead.
/// </summary>
public sealed class VariableFrameController : Component
{
    public static ref int maxFpsVal => ref GameContext.Current.MaxFps;
    public static ref int maxOutgameFpsVal => ref GameContext.Current.MaxOutgameFps;
    public static readonly int[] timeVal = [0, 2, 5, 10, 15, 20];
    public static readonly int[] fpsVal = [60, 54, 48, 42, 32, 30];
    public static HashSet<int> suppressSceneIds => GameContext.Current.SuppressedFrameScenes;

    private static ref VariableFrameController? current => ref GameContext.Current.FrameController;

    public bool overrideFrameRate;
    public int overriddenFrameRate;
    public float lastInputTime;
    public int targetFps;

    public static VariableFrameController? Current => current;

    public static void AddSuppressScene(int sceneId) => suppressSceneIds.Add(sceneId);

    public VariableFrameController()
    {
        current = this;
    }

    public void OverrideFrameRate(bool enabled, int rate)
    {
        overrideFrameRate = enabled;
        overriddenFrameRate = rate;
        lastInputTime = Now;
    }

    public void InitFrameRate()
    {
        SetTargetFrameRate(overrideFrameRate ? OverriddenRate : fpsVal[0]);
        lastInputTime = Now;
    }

    public void AutoAdjustFrameRate()
    {
        if (overrideFrameRate)
        {
            SetTargetFrameRate(OverriddenRate);
            return;
        }
        var now = Now;
        if (PointerInput.PrimaryDown || PointerInput.TouchCount > 0 || PointerInput.HadInput)
        {
            SetTargetFrameRate(maxOutgameFpsVal);
            lastInputTime = now;
            return;
        }
        for (var i = timeVal.Length - 1; i >= 1; i--)
        {
            if (now > lastInputTime + timeVal[i])
            {
                SetTargetFrameRate(fpsVal[i]);
                return;
            }
        }
    }

    public void SetTargetFrameRate(int fps)
    {
        if (fps == targetFps)
        {
            return;
        }
        Application.VSyncCount = 0;
        Application.TargetFrameRate = fps;
        targetFps = fps;
    }

    protected override void Awake() => InitFrameRate();

    protected override void Update() => AutoAdjustFrameRate();

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private int OverriddenRate => overriddenFrameRate == 0 ? maxFpsVal : overriddenFrameRate;

    // Real seconds: a slowed or stopped game clock must not hold the rate up.
    private static float Now => (float)Time.UnscaledTimeSinceStart;
}
