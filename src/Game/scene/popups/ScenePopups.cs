using System.Collections;
using System.Numerics;
using Compound;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The scene's popup track and the popups open on it: at most one of each kind, held from its open to its
/// close, the one that is told of the area currency, and the once-a-second tick of those that have one.
/// </summary>
public sealed class ScenePopups
{
    private readonly PopupTrack track = new();
    private readonly Entry?[] open = new Entry?[Enum.GetValues<ScenePopupKind>().Length];
    private ResourceConsumingPopup? resourceConsuming;

    /// <summary>Every popup opened from the scene goes on this track.</summary>
    public PopupTrack Track => track;

    public bool Running => track.Running;

    /// <summary>The open popup told of every change of the area currency, or none.</summary>
    public ResourceConsumingPopup? ResourceConsuming => resourceConsuming;

    public bool IsOpen(ScenePopupKind kind) => open[(int)kind] != null;

    public void Show(Popup popup) => track.Show(popup);

    /// <summary>Queues a popup behind the open one without starting the track.</summary>
    public void Add(Popup popup) => track.Add(popup);

    public void CloseAll() => track.CloseAll();

    /// <summary>Closes the others, then makes the popup and shows it.</summary>
    public T ShowAlone<T>(Func<T> create)
        where T : Popup
    {
        track.CloseAll();
        var popup = create();
        track.Show(popup);
        return popup;
    }

    /// <summary>A toggling button closes its own popup when it is open, and opens nothing then.</summary>
    public bool CloseIfOpen(ScenePopupKind kind)
    {
        if (open[(int)kind] is not { Popup: { IsDestroyed: false } popup })
        {
            return false;
        }
        popup.Close();
        return true;
    }

    /// <summary>Holds the popup as the open one of its kind, ticked with the whole second (and the area) when it has a tick.</summary>
    public void Opened(ScenePopupKind kind, Popup popup, Action<DateTime, MineAreaData>? tick = null) => open[(int)kind] = new(popup, tick);

    /// <summary>Lets go of the popup; a popup of the same kind opened since is kept.</summary>
    public void Closed(Popup popup)
    {
        int index = Array.FindIndex(open, entry => entry?.Popup == popup);
        if (index >= 0)
        {
            open[index] = null;
        }
    }

    /// <summary>The two hooks that hold the popup while it is open.</summary>
    public (Action OnOpen, Action OnClose) HoldWhileOpen(ScenePopupKind kind, Popup popup, Action<DateTime, MineAreaData>? tick = null) =>
        (() => Opened(kind, popup, tick), () => Closed(popup));

    /// <summary>
    /// Shows a level-up, manager, summary or world-map popup without closing the others; while it is open it is
    /// the one told of every change of the area currency, and, given a kind, held as that kind's popup.
    /// </summary>
    public void ShowResourceConsuming(ResourceConsumingPopup popup, ScenePopupKind? kind = null, Action<DateTime, MineAreaData>? tick = null)
    {
        popup.SetCallback(() =>
        {
            resourceConsuming = popup;
            if (kind is { } held)
            {
                Opened(held, popup, tick);
            }
        }, () =>
        {
            if (resourceConsuming == popup)
            {
                resourceConsuming = null;
            }
            Closed(popup);
        });
        track.Show(popup);
    }

    /// <summary>Runs the action at once when the track is idle, else, through a routine it starts, once the track has finished.</summary>
    public void WhenIdle(Action callback, Action<IEnumerator> startRoutine)
    {
        if (!track.Running)
        {
            callback();
            return;
        }
        startRoutine(WaitWhileRunning(callback));
    }

    /// <summary>Tells the resource-consuming popup, when one is open, of the amount held.</summary>
    public void TellResource(BigInteger amount) => resourceConsuming?.OnResourceUpdate(amount);

    /// <summary>The once-a-second tick of the open popups that have one, in the order of their kinds.</summary>
    public void Tick(DateTime nowSecond, MineAreaData area)
    {
        foreach (var entry in open)
        {
            entry?.Tick?.Invoke(nowSecond, area);
        }
    }

    private IEnumerator WaitWhileRunning(Action callback)
    {
        yield return new WaitWhile(() => track.Running);
        callback();
    }

    private sealed record Entry(Popup Popup, Action<DateTime, MineAreaData>? Tick);
}
