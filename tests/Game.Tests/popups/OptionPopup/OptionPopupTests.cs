/*
 * Drives the options popup through taps on its rows and checks three results: the values written
 * to the in-memory settings store, the mute calls handed to the music callback, and the pages sent
 * to the device system. Open builds the popup, Row finds a row by its visible name and Tap presses
 * it. The store belongs to the scope, so it outlives a popup and lets a test act out a restart.
 */
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Popups.Options;

public sealed class OptionPopupTests : IDisposable
{
    private static readonly string[] Switches = ["Push alarm", "BGM", "Sound Effect"];

    private readonly ScreenScope scope = new();
    /// <summary>
    /// Filled by the SetMusicMute callback given in Open, in call order; true means muted.
    /// </summary>
    private readonly List<bool> musicMutes = [];

    public void Dispose() => scope.Dispose();

    private MemorySettingsStore Store => scope.Rules.Store;

    [Fact]
    public void On_a_fresh_install_every_switch_is_on_and_the_links_show_their_button()
    {
        var popup = Open();

        Assert.Equal(["Options", "Push alarm", "ON", "BGM", "ON", "Sound Effect", "ON", "Privacy Policy", "Terms of use"], scope.Ui.Texts(popup));
        // Rows come in display order: the first three are switches and must hide the single
        // button, the rest are links and must hide the toggle.
        Assert.All(Rows(popup).Take(3), row => Assert.False(row.view.OneButtonRoot!.ActiveSelf));
        Assert.All(Rows(popup).Skip(3), row => Assert.False(row.view.ToogleRoot!.ActiveSelf));
    }

    [Fact]
    public void The_music_switch_mutes_then_unmutes_and_stores_each_change_at_once()
    {
        var popup = Open();

        Tap(popup, "BGM");
        Assert.Equal(1, Store.GetInt("Option.BGMMute"));
        Assert.True(Row(popup, "BGM").view.OffObject[0].ActiveSelf);
        Tap(popup, "BGM");

        Assert.Equal([true, false], musicMutes);
        Assert.Equal(0, Store.GetInt("Option.BGMMute"));
        // Two taps must give two saves, so a change held back until the popup closes would fail
        // here.
        Assert.Equal(2, Store.SaveCount);
        Assert.True(Row(popup, "BGM").view.OnObject[0].ActiveSelf);
    }

    [Fact]
    public void Switched_off_options_stay_off_after_a_restart()
    {
        var popup = Open();
        Tap(popup, "Push alarm");
        Tap(popup, "Sound Effect");
        popup.Close();

        // A new run: a fresh options object and a fresh popup over the same store.
        GameContext.Current.Options = null;
        var options = GameOptionManager.Inst;
        // The stored flags mean off: true for push and sound effects is the result of one tap
        // each, while the untouched music flag stays false.
        Assert.Equal((true, false, true), (options.LocalPushDisable.Get(false), options.BGMMute.Get(false), options.SFXMute.Get(false)));
        var again = Open();
        Assert.Equal([true, false, true], Switches.Select(name => Row(again, name).view.OffObject[0].ActiveSelf));
    }

    [Fact]
    public void The_links_open_their_fixed_pages_and_change_no_setting()
    {
        var popup = Open();
        // Taken after opening, so that only saves caused by the link taps can make the later
        // comparison fail.
        var saves = Store.SaveCount;

        Tap(popup, "Privacy Policy");
        Tap(popup, "Terms of use");

        Assert.Equal(
            ["https://api.varnok.example/api/mobile/global/privacy?nation_cd=en", "https://api.varnok.example/api/mobile/global/terms?nation_cd=en"],
            scope.System.OpenedUrls.Select(url => url.AbsoluteUri));
        Assert.Equal(saves, Store.SaveCount);
        Assert.Null(scope.Toast);
    }

    [Fact]
    public void A_page_that_cannot_be_opened_says_so()
    {
        scope.System.OpenUrlSucceeds = false;
        var popup = Open();

        Tap(popup, "Terms of use");

        Assert.Equal(OptionPopup.PageFailedMessage, scope.Toast);
    }

    private OptionPopup Open() => scope.Ui.Show(OptionPopup.Create(new OptionPopupInitData { SetMusicMute = musicMutes.Add }));

    private static List<OptionItemSlot> Rows(OptionPopup popup) => popup.SceneObject.GetComponentsInChildren<OptionItemSlot>();

    /// <summary>
    /// Single throws when no row or more than one row carries the name, so a renamed row fails here
    /// and not at a later check.
    /// </summary>
    private static OptionItemSlot Row(OptionPopup popup, string name) => Rows(popup).Single(row => row.view.Name!.Text == name);

    // A press at the row's centre, where a player taps it.
    private void Tap(OptionPopup popup, string name)
    {
        var row = Row(popup, name);
        var at = row.Transform.Position;
        scope.Ui.Tap(at.X, at.Y);
    }
}
