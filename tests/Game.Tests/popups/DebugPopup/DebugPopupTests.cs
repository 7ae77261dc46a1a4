/*
 * Drives the developer popup through its buttons against scripted rules, saved games and build
 * configuration. ScreenScope supplies the rules, the UI, the cloud and the toast, while the
 * scene's own actions are replaced by entries in the calls list. Open first sets a non-release
 * configuration, because Create returns null otherwise, and then shows the popup. Cloud work is
 * asynchronous here: a press only starts it, and the tests must run the pending answers and some
 * frames before they look at the outcome.
 */
using System.Numerics;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using User;

namespace TorvaneMine.Game.Tests.Popups.Developer;

public sealed class DebugPopupTests : IDisposable
{
    private readonly ScreenScope scope = new();
    /// <summary>
    /// Log of the scene actions in the order they ran. Comparing the whole list proves both that
    /// the expected action ran once and that no other one did.
    /// </summary>
    private readonly List<string> calls = [];

    public void Dispose() => scope.Dispose();

    private UserManager Rules => scope.Manager;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_popup_exists_only_in_builds_not_marked_as_a_release(bool release, bool available)
    {
        // The configuration has to be in place before IsAvailable or Create is asked, since both
        // answers depend on it.
        ConfigResources.Source = path => path == "Config/BuildConfig" ? new GameBuildConfig { Release = release } : null;

        Assert.Equal(available, DebugPopup.IsAvailable);
        Assert.Equal(available, DebugPopup.Create(InitData()) != null);
    }

    [Fact]
    public void Without_a_build_configuration_the_build_counts_as_a_release()
    {
        // The source answers null for whatever path is asked, which must read as a release and so
        // give no popup.
        ConfigResources.Source = _ => null;

        Assert.Null(DebugPopup.Create(InitData()));
    }

    [Theory]
    [InlineData("+1K Ozod", "hyper")]
    [InlineData("Open barriers", "barriers")]
    [InlineData("Clear boosts", "boosts")]
    [InlineData("Clear hidden", "hidden boosts")]
    [InlineData("Daily next", "daily")]
    public void Each_scene_button_runs_its_scene_action_once(string button, string action)
    {
        var popup = Open();

        scope.Ui.Press(popup, button);

        Assert.Equal([action], calls);
    }

    /// <summary>
    /// With 5000 held the buttons give 5000 * 1001 = 5005000, 5000 / 1000 = 5 and 0. With nothing
    /// held, where scaling or clearing would change nothing, all three leave 10 instead.
    /// </summary>
    [Theory]
    [InlineData("Cash x1001", 0, 10)]
    [InlineData("Cash x1001", 5000, 5005000)]
    [InlineData("Cash x0.001", 5000, 5)]
    [InlineData("Cash x0.001", 0, 10)]
    [InlineData("Cash reset", 5000, 0)]
    [InlineData("Cash reset", 0, 10)]
    public void The_cash_buttons_change_the_areas_currency_through_the_rules(string button, int held, int left)
    {
        scope.Rules.SetResource(1, held);
        var popup = Open();

        scope.Ui.Press(popup, button);

        Assert.Equal(new BigInteger(left), Rules.GetResource(1));
        // The single "refresh" shows that the scene was told once and that the rules handed back a
        // result, since Refresh asserts that first.
        Assert.Equal(["refresh"], calls);
    }

    [Fact]
    public void The_info_block_shows_the_ids_and_the_sign_in_which_refreshes_a_second_after_signing_in()
    {
        // A static member, so it is set on the type before the popup writes its info block.
        DebugPopup.adid = "ad-1234";
        var popup = Open();
        Assert.Contains("adid : ad-1234\n", popup.text!.Text);
        Assert.Contains("social authenticated : False\ngpgs Login : False\n", popup.text.Text);

        scope.Ui.Press(popup, "Sign in");
        // The press only queues the sign-in. Running the queue answers it and a frame lets the
        // popup react, so the flag is already true while the text still reads False until the
        // refresh delay has passed.
        scope.SavedGames.RunPending();
        scope.Ui.Frames(1);
        Assert.True(DebugPopup.gpgsLogin);
        Assert.Contains("gpgs Login : False", popup.text.Text);
        scope.Ui.Seconds(DebugPopup.LoginRefreshSeconds + 0.1);

        Assert.Contains("social id : scripted-player\nsocial authenticated : True\ngpgs Login : True\n", popup.text.Text);
    }

    [Fact]
    public void Signed_out_the_cloud_buttons_start_the_sign_in_and_say_so()
    {
        var popup = Open();

        scope.Ui.Press(popup, "Save to cloud");

        // The press turns into a sign-in request: the toast says so, and no snapshot is written by
        // it.
        Assert.Equal(DebugPopup.SignInMessage, scope.Toast);
        Assert.Contains("Authenticate", scope.SavedGames.Calls);
        Assert.Empty(scope.SavedGames.Snapshots);
    }

    [Fact]
    public void A_cloud_save_then_load_restores_the_saved_document_keeps_the_replaced_one_as_backup_and_reloads()
    {
        scope.SavedGames.IsAuthenticated = true;
        scope.Rules.SetResource(1, 4242);
        var popup = Open();
        scope.Ui.Press(popup, "Save to cloud");
        Finish();
        Assert.Equal(DebugPopup.SavedMessage, scope.Toast);

        // The local state now differs from the cloud: 4242 is in the snapshot and 7 in memory.
        // Saving puts the 7 into the store too, so the document read next is the one the load has
        // to move to the backup key.
        scope.Rules.SetResource(1, 7);
        Rules.Save();
        var replaced = scope.Rules.Store.GetString(UserBinary.SaveKey);
        scope.Ui.Press(popup, "Load cloud");
        Finish();

        Assert.Equal(["reload"], calls);
        Assert.Equal(new BigInteger(4242), Rules.GetResource(1));
        Assert.Equal(replaced, scope.Rules.Store.GetString(UserBinary.SaveBackKey));
        // Decodes the stored document again, which shows that the 4242 reached the store and not
        // only the rules in memory.
        Assert.Equal(new BigInteger(4242), UserBinary.Load(UserManager.Now).UserResourceList[0].Amount);
    }

    /// <summary>
    /// Three ways to fail: the read itself fails, the bytes cannot be decoded, or the document
    /// decodes but is refused. The first row carries damaged bytes as well, yet the failed read
    /// decides its message.
    /// </summary>
    [Theory]
    [InlineData(false, "damaged", DebugPopup.LoadFailedMessage)]
    [InlineData(true, "damaged", DebugPopup.LoadUnusableMessage)]
    [InlineData(true, "a tunnel at level 0", DebugPopup.LoadUnusableMessage)]
    public void A_failed_or_unusable_cloud_load_keeps_both_local_saves_and_says_so(bool readable, string snapshot, string message)
    {
        scope.SavedGames.IsAuthenticated = true;
        scope.SavedGames.ReadSucceeds = readable;
        scope.SavedGames.Snapshots[GpgsSavedGame.SnapshotName] = snapshot == "damaged" ? [0, 0, 0, 5, 1, 2, 3] : TunnelAtLevelZero();
        // The saves come before both keys are read, so the pair kept here is the state that a
        // failed load must leave untouched.
        Rules.Save();
        Rules.Save();
        var (current, backup) = (scope.Rules.Store.GetString(UserBinary.SaveKey), scope.Rules.Store.GetString(UserBinary.SaveBackKey));
        var popup = Open();

        scope.Ui.Press(popup, "Load cloud");
        Finish();

        Assert.Equal(message, scope.Toast);
        Assert.Empty(calls);
        Assert.Equal((current, backup), (scope.Rules.Store.GetString(UserBinary.SaveKey), scope.Rules.Store.GetString(UserBinary.SaveBackKey)));
    }

    // A document that decodes whole but that the load check refuses.
    private static byte[] TunnelAtLevelZero()
    {
        // Built with the same encoder as a real save, so the level of 0 is the reason for the
        // refusal and not the encoding.
        var document = UserField.New();
        document.UserMineTunnelList.Add(new UserMineTunnel { UserMineAreaId = 1, MineTunnelId = 1, Level = 0 });
        return UserBinary.UserFieldToBytes(document);
    }

    private DebugPopup Open()
    {
        // Create gives null in a release build, so this must come first for the null-forgiving
        // operator below to hold.
        ConfigResources.Source = path => path == "Config/BuildConfig" ? new GameBuildConfig { Release = false } : null;
        return scope.Ui.Show(DebugPopup.Create(InitData())!);
    }

    // The scene's actions as it wires them: the cash buttons run the rules, then the scene's refresh.
    private DebugPopupInitData InitData() => new()
    {
        applyGameAssetResultProcessHyperPlus = () => calls.Add("hyper"),
        applyGameAssetResultProcessPlus = () => Refresh(Rules.OnClickDebugAddResource()),
        applyGameAssetResultProcessMinus = () => Refresh(Rules.OnClickDebugMinusResource()),
        applyGameAssetResultProcessReset = () => Refresh(Rules.OnClickDebugResetResource()),
        OnClickBarrierSlotUnlock = () => calls.Add("barriers"),
        OnClickClearBoostTime = () => calls.Add("boosts"),
        OnClickClearHideBoostTime = () => calls.Add("hidden boosts"),
        OnClickDailyRewardNext = () => calls.Add("daily"),
        ReloadScene = () => calls.Add("reload"),
    };

    /// <summary>
    /// Fails inside the button press when the rules return no result, and logs the refresh only
    /// after that check.
    /// </summary>
    private void Refresh(DefineStruct.ApplyGameAssetResult result)
    {
        Assert.NotNull(result);
        calls.Add("refresh");
    }

    // Answers the cloud's queue and lets the routines take each next step.
    private void Finish()
    {
        // Each round answers what is queued and then gives the routine a frame, in which it may
        // queue its next request. Four rounds cover the saves and loads made here.
        for (var i = 0; i < 4; i++)
        {
            scope.SavedGames.RunPending();
            scope.Ui.Frames(1);
        }
    }
}
