/*
 * Exercises the common popup, the toast and the congratulation popup through a harness that shows
 * them, taps their controls and advances time. Callbacks write words to a shared log, so a test
 * can tell which action ran, how often and in what order. A closing popup is destroyed only after
 * its clip has played, so tests advance time before they check IsDestroyed. Popups shown on
 * another popup's PopupTrack are nested in it, while toasts stay off the track altogether.
 */
using System.Numerics;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class GenericPopupTests : IDisposable
{
    private readonly PopupHarness harness = new();
    /// <summary>
    /// Starts empty for each test, because xUnit creates a new instance of the class per test case.
    /// </summary>
    private readonly List<string> log = [];

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The first string selects the overload in Create, the second names the layout that must be
    /// visible. Texts are listed in the order the harness returns them, where cancel comes before
    /// confirm although Create takes the confirm text first: "Yes", "No" reads back as "No", "Yes".
    /// </summary>
    public static TheoryData<string, string, string[]> Forms => new()
    {
        { "message, confirm", "OneButton", ["Notice", "Pay?", "Confirm"] },
        { "message, text, confirm", "OneButton", ["Notice", "Pay?", "Update"] },
        { "message, confirm, cancel", "TwoButtons", ["Notice", "Pay?", "Cancel", "Confirm"] },
        { "message, texts, confirm, cancel", "TwoButtons", ["Notice", "Pay?", "No", "Yes"] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_shows_its_button_layout_and_texts(string form, string shown, string[] texts)
    {
        var popup = harness.Show(Create(form));

        Assert.Equal(texts, harness.Texts(popup));
        Assert.True(harness.IsShown(popup, shown));
        Assert.False(harness.IsShown(popup, shown == "OneButton" ? "TwoButtons" : "OneButton"));
    }

    [Theory]
    [InlineData("message, confirm", "OneButton/ConfirmButton", "confirm")]
    [InlineData("message, confirm, cancel", "TwoButtons/ConfirmButton", "confirm")]
    [InlineData("message, confirm, cancel", "TwoButtons/CancelButton", "cancel")]
    [InlineData("message, texts, confirm, cancel", "CloseButton", "")]
    public void A_tap_runs_the_action_once_and_closes_the_popup_through_its_clip(string form, string button, string action)
    {
        var popup = harness.Show(Create(form));
        harness.Press(popup, button);

        // Checked before any time passes, so the action has to run on the tap itself and not when
        // the clip ends.
        Assert.Equal(action.Length == 0 ? [] : [action], log);
        Assert.True(popup.IsOpen, "the closing clip plays first");
        harness.Seconds(PopupFrame.CloseSeconds + 0.05);
        Assert.True(popup.IsDestroyed);
        Assert.False(harness.Track.Running);
    }

    [Fact]
    public void A_blocked_popup_stays_and_runs_its_action_on_every_tap()
    {
        var popup = harness.Show(CommonPopup.Create("A new version is released.\nPlease update the app.", "Update", () => log.Add("store")));
        // Block keeps the popup open after a tap, and so the second tap finds the button still
        // working. It does not hold against CloseAll, which still closes the popup below.
        popup.Block = true;
        harness.Press(popup, "ConfirmButton");
        harness.Press(popup, "ConfirmButton");
        harness.Seconds(1);

        Assert.Equal(["store", "store"], log);
        Assert.True(popup.IsOpen);
        harness.Track.CloseAll();
        harness.Seconds(1);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_two_button_popup_without_a_cancel_action_closes_on_cancel()
    {
        // The null in third place still selects the two-button form, so the cancel button exists
        // and has to cope with having no action.
        var popup = harness.Show(CommonPopup.Create("Pay?", () => log.Add("confirm"), null));
        harness.Press(popup, "CancelButton");
        harness.Seconds(1);
        Assert.Empty(log);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void An_open_popup_takes_every_touch_from_what_lies_beneath()
    {
        var beneath = new SceneObject("SceneButton");
        beneath.Transform.SetParent(harness.UiRoot.Transform);
        beneath.Transform.LocalPosition = new Vector3(0, -500, 0);
        beneath.AddComponent<BoxCollider>().Size = new Vector2(200, 100);
        beneath.AddComponent<UIButton>().OnClickEvent = () => log.Add("scene");
        var popup = harness.Show(CommonPopup.Create("Pay?", null));

        // The first tap lands on the scene button and the second far from it. Neither may reach
        // the scene, and a tap outside the popup's buttons must not close it either.
        harness.Tap(0, -500);
        harness.Tap(-300, 600);
        Assert.Empty(log);
        Assert.True(popup.IsOpen);

        popup.Close();
        harness.Seconds(1);
        // Repeating the first tap after the popup has gone proves that the button could be hit all
        // along, so the empty log above was the popup's doing.
        harness.Tap(0, -500);
        Assert.Equal(["scene"], log);
    }

    [Fact]
    public void The_close_control_is_shown_only_while_back_may_close_the_popup()
    {
        var popup = harness.Show(CommonPopup.Create("Pay?", null));
        Assert.True(harness.IsShown(popup, "CloseButton"));
        popup.CloseableByBackButton = false;
        Assert.False(harness.IsShown(popup, "CloseButton"));
        // With the flag off, a direct OnBack call must be ignored too, not just the hidden
        // control.
        popup.OnBack();
        Assert.False(popup.ClosedByBackButton);

        popup.CloseableByBackButton = true;
        // The close control counts as going back, so it sets the same flag, and does so at the tap
        // without waiting for the clip.
        harness.Press(popup, "CloseButton");
        Assert.True(popup.ClosedByBackButton);
    }

    [Fact]
    public void Escape_closes_the_innermost_popup_and_passes_over_a_toast()
    {
        var outer = harness.Show(CommonPopup.Create("Pay?", null));
        var inner = harness.Show(CommonPopup.Create("Sure?", null), outer.PopupTrack);
        // Created last, so the toast is the newest thing on screen when back is pressed. Back must
        // still pick the inner popup, and one press may close only one level.
        ToastPopup.Create("Not enough Doder Ozod");

        harness.Back();
        harness.Seconds(PopupFrame.CloseSeconds + 0.05);
        Assert.Equal((true, true, false), (inner.IsDestroyed, inner.ClosedByBackButton, outer.ClosedByBackButton));
        Assert.True(outer.IsOpen);
        Assert.NotNull(ToastPopup.instance);

        harness.Back();
        harness.Seconds(PopupFrame.CloseSeconds + 0.05);
        Assert.True(outer.IsDestroyed);
    }

    [Fact]
    public void A_popup_opened_later_lies_over_one_opened_before_and_its_inner_panels()
    {
        // Built without being shown, so that the inner panel is already in place when Show assigns
        // the depths.
        var first = Popup.CreatePopup<CommonPopup>();
        var inner = new SceneObject("List");
        inner.Transform.SetParent(first.Transform);
        inner.AddComponent<UIPanel>().Depth = UiStyle.PopupPanelDepth + 3;
        harness.Show(first);
        var sub = harness.Show(CommonPopup.Create("Sure?", () => log.Add("sub")), first.PopupTrack);

        var firstDepth = first.GetComponent<UIPanel>()!.Depth;
        // The panel was set 3 above the template's depth and must remain 3 above whatever depth
        // the popup was given. A popup opened later has to clear that inner panel too, not just
        // its parent's own depth.
        Assert.Equal(firstDepth + 3, inner.GetComponent<UIPanel>()!.Depth);
        Assert.True(sub.GetComponent<UIPanel>()!.Depth > firstDepth + 3);
        // The terminal track is the innermost popup's own track, found by starting from the
        // harness's root track.
        Assert.Same(sub.PopupTrack, harness.Track.FindTerminalPopupTrack());
        harness.Press(sub, "ConfirmButton");
        Assert.Equal(["sub"], log);
    }

    [Fact]
    public void A_new_toast_replaces_the_one_on_screen_at_once()
    {
        using var rules = new RulesHarness();
        rules.Rules.Init();
        var first = ToastPopup.CreateNotEnoughResource();
        Assert.Equal("Not enough Gem Cash", first.EnoughText!.Text);
        Assert.True(first.IsOpen);
        harness.Frames(2);

        var second = ToastPopup.Create("Not enough Doder Ozod");

        // No frame runs between the second Create and this check, so the first toast has to go at
        // once and not through its fade.
        Assert.True(first.IsDestroyed);
        Assert.Same(second, ToastPopup.instance);
        Assert.Equal("Not enough Doder Ozod", harness.Text(second, "EnoughText"));
        Assert.Single(harness.UiRoot.Transform.Children, t => t.SceneObject.GetComponent<ToastPopup>() != null);
        // A visible toast does not make the track count as running, unlike an open popup.
        Assert.False(harness.Track.Running);
    }

    [Fact]
    public void A_toast_fades_away_by_itself_and_lets_touches_through()
    {
        var toast = ToastPopup.Create("All mine on Gem Planet must be unlocked first.");
        var strip = harness.Find(toast, "Strip").Transform.Position;
        var beneath = new SceneObject("SceneButton");
        // The button has no parent, so its local position is also its world position and it lies
        // exactly under the strip.
        beneath.Transform.LocalPosition = strip;
        beneath.AddComponent<BoxCollider>().Size = new Vector2(600, 100);
        beneath.AddComponent<UIButton>().OnClickEvent = () => log.Add("scene");
        harness.Tap(strip.X, strip.Y);
        Assert.Equal(["scene"], log);

        harness.Seconds(ToastPopupTemplate.ShowSeconds + ToastPopupTemplate.FadeSeconds + 0.1);
        Assert.True(toast.IsDestroyed);
        // The static reference has to be cleared when the toast expires, or the next Create would
        // find a destroyed toast there.
        Assert.Null(ToastPopup.instance);
        var next = ToastPopup.Create("Again");
        Assert.True(next.IsOpen);
    }

    [Fact]
    public void The_congratulation_reports_its_closing_however_it_is_closed()
    {
        // One callback serves both ways out, unlike the common popup, whose close control runs no
        // action. The differing words show that each popup reported exactly once.
        var claimed = harness.Show(CongratulationPopup.Create(() => log.Add("claim")));
        Assert.Equal(["Congratulations!", "Tutorial complete!\nHere is a gift of Doder Ozod.", "Claim"], harness.Texts(claimed));
        harness.Press(claimed, "ClaimButton");
        harness.Seconds(1);
        var dismissed = harness.Show(CongratulationPopup.Create(() => log.Add("close")));
        harness.Press(dismissed, "CloseButton");
        harness.Seconds(1);

        Assert.Equal(["claim", "close"], log);
        Assert.True(claimed.IsDestroyed && dismissed.IsDestroyed);
    }

    /// <summary>
    /// The last arm serves the form with both texts, but it also catches any misspelt key, so a new
    /// form needs its own arm above it.
    /// </summary>
    private CommonPopup Create(string form) => form switch
    {
        "message, confirm" => CommonPopup.Create("Pay?", () => log.Add("confirm")),
        "message, text, confirm" => CommonPopup.Create("Pay?", "Update", () => log.Add("confirm")),
        "message, confirm, cancel" => CommonPopup.Create("Pay?", () => log.Add("confirm"), () => log.Add("cancel")),
        _ => CommonPopup.Create("Pay?", "Yes", "No", () => log.Add("confirm"), () => log.Add("cancel")),
    };
}
