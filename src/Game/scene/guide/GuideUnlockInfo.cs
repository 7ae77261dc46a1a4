using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>A scene object that stays hidden until its guide step is complete.</summary>
public abstract class GuideUnlockInfo
{
    public int GuideId;

    /// <summary>Full scene path of the object.</summary>
    public string TargetPath = string.Empty;

    /// <summary>The shown state last applied to the object.</summary>
    public bool DefaultActive = true;

    /// <summary>Shows the object exactly when its step is complete; a missing object is looked for once more at the end of the frame.</summary>
    protected void Apply(Func<bool> isComplete)
    {
        if (!TryApply(isComplete()))
        {
            CoroutineTaskManager.AddTask(ApplyAtEndOfFrame(isComplete));
        }
    }

    // False when the object is needed and missing.
    private bool TryApply(bool complete)
    {
        if (complete == DefaultActive)
        {
            return true;
        }
        var target = TargetPath.Length == 0 ? null : Scene.Active?.Find(TargetPath);
        if (target == null)
        {
            return false;
        }
        target.SetActive(complete);
        DefaultActive = complete;
        return true;
    }

    private IEnumerator ApplyAtEndOfFrame(Func<bool> isComplete)
    {
        yield return new WaitForEndOfFrame();
        if (!TryApply(isComplete()))
        {
            Log.Warning($"A guide found nothing to reveal at \"{TargetPath}\"");
        }
    }
}
