using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>The progress bar over a working figure.</summary>
public static class WorkerGauge
{
    /// <summary>Shows the gauge with the share of the task done, or hides it.</summary>
    public static void Apply(UIProgressBar? gauge, bool show, float processSeconds, float duration)
    {
        if (gauge == null)
        {
            return;
        }
        gauge.SceneObject.SetActive(show);
        if (show)
        {
            gauge.Value = processSeconds / duration;
        }
    }
}
