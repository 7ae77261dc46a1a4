using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// A tunnel's storage crate by the shaft: it tips towards the elevator while the elevator takes its
/// storage and rights itself afterwards. A new swing starts from the present tilt, so it never jumps.
/// </summary>
public class TunnelBox : Component
{
    // A full swing, either way.
    private const float SwingSeconds = 0.25f;

    /// <summary>Plays while the crate rests fully tipped.</summary>
    public AnimationPlayer? effect;
    /// <summary>The full tilt in degrees.</summary>
    public float angle = 25f;

    private float currentAngle;
    private Routine? task;
    private readonly WaitForEndOfFrame wfeof = new();

    public float CurrentAngle => currentAngle;

    public bool IsSwinging => task != null;

    /// <summary>Level, with no swing running.</summary>
    public void Init()
    {
        StopTask();
        currentAngle = 0f;
        UpdateView();
    }

    public void LoadStart() => Run(Tilt());

    public void LoadFinish() => Run(TiltBack());

    public void UpdateView()
    {
        Transform.LocalRotation = currentAngle;
        if (effect == null)
        {
            return;
        }
        bool tipped = currentAngle == angle;
        if (effect.SceneObject.ActiveSelf != tipped)
        {
            effect.SceneObject.SetActive(tipped);
            if (tipped)
            {
                effect.Rewind();
                effect.Play();
            }
        }
    }

    private IEnumerator Tilt()
    {
        double end = Time.TimeSinceStart + (1f - currentAngle / angle) * SwingSeconds;
        while (true)
        {
            if (currentAngle >= angle)
            {
                currentAngle = angle;
                UpdateView();
                task = null;
                yield break;
            }
            currentAngle = MathF.Min(angle * (SwingSeconds - (float)(end - Time.TimeSinceStart)) * 4f, angle);
            UpdateView();
            yield return wfeof;
        }
    }

    private IEnumerator TiltBack()
    {
        double end = Time.TimeSinceStart + currentAngle / angle * SwingSeconds;
        while (true)
        {
            if (currentAngle <= 0f)
            {
                currentAngle = 0f;
                UpdateView();
                task = null;
                yield break;
            }
            currentAngle = MathF.Max(angle * (float)(end - Time.TimeSinceStart) * 4f, 0f);
            UpdateView();
            yield return wfeof;
        }
    }

    // A swing's first step runs inside the start; one that ends there leaves no handle behind.
    private void Run(IEnumerator swing)
    {
        StopTask();
        var started = CoroutineTaskManager.AddTask(swing);
        if (started is { IsFinished: false })
        {
            task = started;
        }
    }

    private void StopTask()
    {
        if (task != null)
        {
            CoroutineTaskManager.RemoveTask(task);
            task = null;
        }
    }
}
