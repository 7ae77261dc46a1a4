/*
 * Runs the settings list, whose rows are either switches over stored flags or links to web pages.
 * Initialize builds the row records and gives them to a grid, which makes and removes row objects
 * through the two slot callbacks. Each row reports its click to OnClickOptionItemSlot, which tells
 * the two kinds apart by whether the record has a flag. The flags hold the switched-off state, so
 * true means muted or disabled.
 */
using Foundation;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The settings: switches for notifications, music and sound effects, whose flags are stored at once, and
/// the privacy policy and terms of use, opened in the system's browser.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class OptionPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/OptionPopup";

    /// <summary>The maker's web host; the pages are fixed addresses on it, nothing from outside goes into them.</summary>
    public static readonly Uri PrivacyPolicyAddress = new("https://api.varnok.example/api/mobile/global/privacy?nation_cd=en");
    public static readonly Uri TermsOfUseAddress = new("https://api.varnok.example/api/mobile/global/terms?nation_cd=en");

    public const string PageFailedMessage = "The page could not be opened.";

    public UIGrid? optionItemUIGrid;

    private SceneZeltoDynamicSlot<OptionItemSlotData, OptionItemSlot>.Grid? optionItemGrid;

    public static OptionPopup Create(OptionPopupInitData initData)
    {
        var popup = CreatePopup<OptionPopup>();
        popup.Initialize(initData);
        return popup;
    }

    public void Initialize(OptionPopupInitData initData)
    {
        var options = GameOptionManager.Inst;
        optionItemGrid = new SceneZeltoDynamicSlot<OptionItemSlotData, OptionItemSlot>.Grid(CreateOptionItemSlot, DestroyOptionItemSlot);
        // Rows appear in this order. The push row has no change callback, so a tap only stores its
        // flag, while the two sound rows also pass the new value to their player.
        optionItemGrid.ApplyList(
        [
            new OptionItemSlotData { Icon = "Icon_push", Name = "Push alarm", PrefsBool = options.LocalPushDisable },
            new OptionItemSlotData { Icon = "Icon_bgm", Name = "BGM", PrefsBool = options.BGMMute, OnChangeBoolValue = initData.SetMusicMute },
            new OptionItemSlotData { Icon = "Icon_soundeffect", Name = "Sound Effect", PrefsBool = options.SFXMute, OnChangeBoolValue = SfxPlayer.SetMute },
            new OptionItemSlotData { Icon = "Icon_policy", Name = "Privacy Policy", OnClick = () => OpenPage(PrivacyPolicyAddress) },
            new OptionItemSlotData { Icon = "Icon_policy", Name = "Terms of use", OnClick = () => OpenPage(TermsOfUseAddress) },
        ]);
        // Lays the rows out once they are under the grid's transform.
        optionItemUIGrid?.Reposition();
    }

    public void OnClickOptionItemSlot(OptionItemSlot slot, OptionItemSlotData data)
    {
        if (data.PrefsBool is { } flag)
        {
            // An unset flag reads false, meaning on, so the first tap stores true and switches the
            // option off.
            var value = !flag.Get(false);
            flag.Set(value);
            data.OnChangeBoolValue?.Invoke(value);
            // Played after the callback, so the new mute state already applies: switching sound
            // effects back on unmutes them before this sound.
            SfxPlayer.Play(SfxType.Change);
            // The record object is unchanged and only its flag differs, so the row has to be told
            // to show its data again.
            slot.InvalidateData();
            return;
        }
        UiStyle.PlayClick();
        data.OnClick?.Invoke();
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }

    private OptionItemSlot CreateOptionItemSlot(OptionItemSlotData data)
    {
        // A template without the slot component fails here with a clear message instead of a null
        // reference later.
        var row = GenericPrefab.Instantiate<OptionItemSlot>()
            ?? throw new InvalidOperationException($"The template of {nameof(OptionItemSlot)} has no {nameof(OptionItemSlot)} on its root");
        row.SetData(data, OnClickOptionItemSlot);
        // Without a bound grid the row goes under the popup itself, unarranged.
        row.Transform.SetParentEx(optionItemUIGrid?.Transform ?? Transform);
        return row;
    }

    private static void DestroyOptionItemSlot(OptionItemSlot row) => row.SceneObject.Destroy();

    private static void OpenPage(Uri address)
    {
        // A false result means the page did not open, and the player is told by a toast.
        if (!PlatformSdk.System.OpenUrl(address))
        {
            ToastPopup.Create(PageFailedMessage);
        }
    }
}
