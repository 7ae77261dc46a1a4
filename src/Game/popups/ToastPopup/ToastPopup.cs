using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// A short notice that removes itself when its fade ends. At most one is on screen: a new toast closes
/// the one before, which goes at once. It is opened directly, not through a track.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class ToastPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/ToastPopup";

    private static ref ToastPopup? last => ref GameContext.Current.LastToast;

    public UILabel? EnoughText;

    /// <summary>The toast made last, or none once it is gone.</summary>
    public static ToastPopup? instance => last is { IsDestroyed: false } ? last : null;

    /// <summary>"Not enough " and the currency of the last mine area.</summary>
    public static ToastPopup CreateNotEnoughResource()
    {
        var toast = Replace();
        toast.InitializeResource(TableManager.Inst.GetResourceName(UserManager.Inst.GetLastMineAreaId()));
        toast.Open();
        return toast;
    }

    public static ToastPopup Create(string message)
    {
        var toast = Replace();
        toast.Initialize(message);
        toast.Open();
        return toast;
    }

    public void InitializeResource(string spaceName) => Initialize("Not enough " + spaceName);

    public void Initialize(string message)
    {
        if (EnoughText != null)
        {
            EnoughText.Text = message;
        }
    }

    /// <summary>Bound to the end of the fade: the toast goes without its close step.</summary>
    public void OnAlphaFinished() => DestroyNow();

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }

    // Replaces the base creation step, so no closing clip is armed and a close is immediate.
    protected override void Awake() => last = this;

    private static ToastPopup Replace()
    {
        instance?.Close();
        return CreatePopup<ToastPopup>();
    }
}
