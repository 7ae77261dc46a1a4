using System.Collections;
using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>
/// One overlay of a guide step: the scene object it points at (by full path), the template it is made
/// from and the note it shows; the live overlay while attached.
/// </summary>
public abstract class GuideAttachInfo
{
    /// <summary>Full scene path of the object the overlay attaches to.</summary>
    public string QueryPath = string.Empty;

    /// <summary>The overlay template.</summary>
    public Template? Prefab;

    /// <summary>A short note beside the hand; empty for none.</summary>
    public string Hint = string.Empty;

    public GuidePlacement Placement;

    private SceneObject? instance;
    private Routine? retry;

    /// <summary>The live overlay, or none.</summary>
    public SceneObject? Instance => instance is { IsDestroyed: false } ? instance : null;

    // Among several overlays only a shown object counts: an overlay on a hidden one could not be seen.
    public bool IsAttachable() => FindTarget() is { ActiveInHierarchy: true };

    /// <summary>Makes the overlay on its object; an object still missing is looked for once more at the end of the frame.</summary>
    public void Attach()
    {
        if (Instance != null || TryAttach() || retry != null)
        {
            return;
        }
        retry = CoroutineTaskManager.AddTask(AttachAtEndOfFrame());
    }

    // Removing also drops a pending retry, so a step that completes before its object appears leaves no overlay behind.
    public void Dettach()
    {
        if (retry != null)
        {
            CoroutineTaskManager.RemoveTask(retry);
            retry = null;
        }
        Instance?.Destroy();
        instance = null;
    }

    private SceneObject? FindTarget() => QueryPath.Length == 0 ? null : Scene.Active?.Find(QueryPath);

    private bool TryAttach()
    {
        var target = FindTarget();
        if (target == null || Prefab == null)
        {
            return false;
        }
        var overlay = Prefab.Instantiate();
        overlay.Transform.SetParent(target.Transform);
        overlay.Transform.LocalPosition = Vector3.Zero;
        overlay.Transform.LocalScale = Vector3.One;
        overlay.Transform.LocalRotation = 0;
        TweenReplay.Restart(overlay);
        overlay.GetComponent<GuideOverlay>()?.Show(Hint, Placement);
        instance = overlay;
        return true;
    }

    private IEnumerator AttachAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        retry = null;
        if (Instance == null && !TryAttach())
        {
            Log.Warning($"A guide overlay found nothing at \"{QueryPath}\"");
        }
    }
}
