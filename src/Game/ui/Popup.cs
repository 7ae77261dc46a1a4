using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// The base of every dialog: made hidden from its template, opened by a track, closed through its closing
/// clip when the template has one, then destroyed with its sub-popups. Each popup owns a child track on
/// which its own sub-popups are shown.
/// </summary>
public abstract class Popup : Component, IAnimationEventTarget, IBackHandler
{
    public const string CloseAnimationName = "anim_Window_SET_off";
    public const string CloseAnimationEndEvent = "popup_close_ani_end";

    private readonly PopupTrack popupTrack = new();
    private bool isAlive = true;
    private bool closeableByBackButton = true;
    private SceneObject? closeControl;
    private PopupTrack? parentPopupTrack;
    private bool closedByBackButton;
    private bool hasCloseAni;
    private string closeAniName = string.Empty;

    /// <summary>The player of the closing clip; the one on the popup's own object unless the template sets it. Its events reach the player's object.</summary>
    public AnimationPlayer? popupAni;

    protected Popup()
    {
        // The closing clip's end event reaches the popup by name, as animation events do.
        RegisterAction(nameof(OnAnimationEventImpl), name => OnAnimationEventImpl(name ?? string.Empty));
    }

    public enum CloseReasons
    {
        None = 0,
        OK = 1,
        Cancel = 2,
        Yes = 1,
        No = 2,
    }

    /// <summary>Back navigation may close the popup; the close control is shown only then.</summary>
    public bool CloseableByBackButton
    {
        get => closeableByBackButton;
        set
        {
            closeableByBackButton = value;
            closeControl?.SetActive(value);
        }
    }

    /// <summary>The template's close control, which does what back navigation does.</summary>
    public SceneObject? CloseControl
    {
        get => closeControl;
        set
        {
            closeControl = value;
            closeControl?.SetActive(closeableByBackButton);
        }
    }

    public bool ClosedByBackButton => closedByBackButton;

    public CloseReasons CloseReason { get; set; }

    /// <summary>Returns true to veto a close.</summary>
    public Func<Popup, CloseReasons, bool>? OnClosing { get; set; }

    /// <summary>Runs once the popup has been destroyed.</summary>
    public Action<Popup, CloseReasons>? AfterClosed { get; set; }

    /// <summary>The child track for this popup's own sub-popups.</summary>
    public PopupTrack PopupTrack => popupTrack;

    /// <summary>The track holding this popup, once it was added to one.</summary>
    public PopupTrack? ParentPopupTrack => parentPopupTrack;

    public bool IsOpen => isAlive && !IsDestroyed && SceneObject.ActiveSelf;

    /// <summary>
    /// Makes a T from the template its path attribute names, under <paramref name="parent"/> or else under
    /// the first UI camera, with a clean local placement, hidden. Its creation step has run.
    /// </summary>
    public static T CreatePopup<T>(Transform? parent = null) where T : Popup
    {
        var popup = GenericPrefab.Instantiate<T>()
            ?? throw new InvalidOperationException($"The template of {typeof(T).Name} has no {typeof(T).Name} on its root");
        popup.Transform.SetParentEx(parent ?? UICamera.First?.Transform);
        popup.SceneObject.SetActive(false);
        return popup;
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        OnOpen();
    }

    /// <summary>Closes the popup: through its closing clip when it is shown and has one, otherwise at once. Safe to repeat.</summary>
    public void Close()
    {
        if (OnClosing != null && OnClosing(this, CloseReason))
        {
            return;
        }
        if (SceneObject.ActiveInHierarchy && hasCloseAni && closeAniName.Length > 0 && popupAni != null)
        {
            popupAni.Play(closeAniName);
            return;
        }
        CloseAndDestroy();
    }

    public void AttachPopupTrack(PopupTrack track) => parentPopupTrack = track;

    /// <summary>Back navigation: the innermost sub-popup takes it first; always taken.</summary>
    public virtual bool OnBack()
    {
        if (!popupTrack.OnBack() && CloseableByBackButton)
        {
            closedByBackButton = true;
            Close();
        }
        return true;
    }

    // Escape reaches the topmost popup of a track; a popup outside any track (the toast) lets it pass to the one beneath.
    bool IBackHandler.OnBack() => parentPopupTrack != null && OnBack();

    public virtual void OnAnimationEventImpl(string name)
    {
        if (name == CloseAnimationEndEvent)
        {
            CloseAndDestroy();
        }
    }

    protected abstract void OnOpen();

    protected abstract void OnClose();

    /// <summary>
    /// The creation step: arms the closing clip of the popup's player with an end event. Clips shared by
    /// several popups may carry several such events; the alive flag makes repeats harmless.
    /// </summary>
    protected override void Awake()
    {
        popupAni ??= GetComponent<AnimationPlayer>();
        if (popupAni?.GetClip(CloseAnimationName) is not { } clip)
        {
            return;
        }
        closeAniName = CloseAnimationName;
        clip.AddEvent(new AnimationEvent(clip.Length, nameof(OnAnimationEventImpl), CloseAnimationEndEvent));
        hasCloseAni = true;
    }

    protected override void OnDestroy() => isAlive = false;

    /// <summary>Destroys the popup's object at once: no close hook, no closing of sub-popups.</summary>
    protected void DestroyNow()
    {
        isAlive = false;
        SceneObject.Destroy();
    }

    private void CloseAndDestroy()
    {
        if (!isAlive)
        {
            return;
        }
        OnClose();
        popupTrack.CloseAll();
        SceneObject.SetActive(false);
        DestroyNow();
        AfterClosed?.Invoke(this, CloseReason);
    }
}
