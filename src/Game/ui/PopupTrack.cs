using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.UI;

/// <summary>
/// A queue of popups shown one after another: the next opens at the end of the frame in which the one
/// before it stopped being open and its own sub-popups were done. The track only refers to its popups;
/// each popup destroys itself.
/// </summary>
public sealed class PopupTrack
{
    private const int CloseAllPasses = 10;

    private readonly List<Popup> registeredPopups = [];
    private int nextPopupIdx;
    private bool running;
    private Popup? currentOpenPopup;
    private Routine? trackTask;

    public bool Running => running;

    /// <summary>The popup opened last by the track, or none.</summary>
    public Popup? Current => currentOpenPopup;

    /// <summary>The popups queued on the track, opened or not, until the track ends.</summary>
    public IReadOnlyList<Popup> RegisteredPopups => registeredPopups;

    public void Show(Popup popup)
    {
        Add(popup);
        StartTrack();
    }

    /// <summary>Queues a popup without starting the track.</summary>
    public void Add(Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        registeredPopups.Add(popup);
        popup.AttachPopupTrack(this);
    }

    /// <summary>Starts showing the queue; the first popup opens inside this call.</summary>
    public void StartTrack()
    {
        if (registeredPopups.Count == 0 || running)
        {
            return;
        }
        running = true;
        nextPopupIdx = 0;
        // Without a task runner the track stays marked as running and shows nothing until CloseAll.
        trackTask = CoroutineTaskManager.AddTask(RunTrack());
    }

    /// <summary>
    /// Closes every queued popup, opened or not, and empties the queue at once. Popups playing their
    /// closing clip are destroyed when it ends; popups queued while closing are caught by a later pass.
    /// </summary>
    public void CloseAll()
    {
        running = false;
        nextPopupIdx = 0;
        if (trackTask != null)
        {
            CoroutineTaskManager.RemoveTask(trackTask);
            trackTask = null;
        }
        for (var pass = 0; pass < CloseAllPasses; pass++)
        {
            foreach (var popup in registeredPopups.ToArray())
            {
                if (Exists(popup))
                {
                    popup.Close();
                }
            }
        }
        EndTrack();
    }

    public void CloseCurrentPopup()
    {
        if (Exists(currentOpenPopup))
        {
            currentOpenPopup!.Close();
        }
    }

    /// <summary>Hands the back to the open popup; false when there is none.</summary>
    public bool OnBack()
    {
        if (!Exists(currentOpenPopup))
        {
            return false;
        }
        currentOpenPopup!.OnBack();
        return true;
    }

    /// <summary>The child track of the innermost open popup: where a new sub-popup belongs.</summary>
    public PopupTrack FindTerminalPopupTrack()
    {
        if (registeredPopups.Count == 0)
        {
            return this;
        }
        var track = this;
        while (Exists(track.currentOpenPopup))
        {
            track = track.currentOpenPopup!.PopupTrack;
        }
        return track;
    }

    private static bool Exists(Popup? popup) => popup is { IsDestroyed: false };

    private IEnumerator RunTrack()
    {
        if (!running)
        {
            yield break;
        }
        var endOfFrame = new WaitForEndOfFrame();
        while (running)
        {
            ChainNext();
            if (currentOpenPopup == null)
            {
                yield break;
            }
            while (currentOpenPopup is { } open && (open.IsOpen || open.PopupTrack.Running))
            {
                yield return endOfFrame;
            }
        }
    }

    private void ChainNext()
    {
        if (Exists(currentOpenPopup))
        {
            currentOpenPopup!.Close();
        }
        currentOpenPopup = null;
        if (!running)
        {
            return;
        }
        while (nextPopupIdx < registeredPopups.Count && !Exists(registeredPopups[nextPopupIdx]))
        {
            nextPopupIdx++;
        }
        if (nextPopupIdx < registeredPopups.Count)
        {
            currentOpenPopup = registeredPopups[nextPopupIdx];
            currentOpenPopup.Open();
            nextPopupIdx++;
        }
        else
        {
            EndTrack();
            running = false;
        }
    }

    private void EndTrack()
    {
        nextPopupIdx = 0;
        currentOpenPopup = null;
        registeredPopups.Clear();
    }
}
