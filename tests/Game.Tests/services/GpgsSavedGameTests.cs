/*
 * Checks cloud saves from sign-in through save and load to restoring the local document. The
 * scripted service queues its answers, so a test starts an operation and then calls Finish, which
 * alternates answers and frames until the steps are done. IsProcessing marks an operation under
 * way, and loaded bytes reach the callback. CloudSaveTransfer links those bytes with the local
 * save held by UserBinary.
 */
using Table;
using TorvaneMine.Player;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

public sealed class GpgsSavedGameTests : IDisposable
{
    private static readonly byte[] Key = Convert.FromHexString("00112233445566778899AABBCCDDEEFF");

    private readonly ServiceScope scope = new();
    private readonly GpgsSavedGame cloud;
    /// <summary>
    /// Collects each delivery to the load callback, so an empty list proves that it was not called.
    /// </summary>
    private readonly List<byte[]> loads = [];

    public GpgsSavedGameTests()
    {
        // A save is checked against the tables when it loads.
        TableManager.Inst.Initialze();
        // The key must be in place before any local document is saved or loaded.
        UserBinary.SetKey(Key);
        scope.Frames(1);
        cloud = GpgsSavedGame.Instance;
    }

    public void Dispose() => scope.Dispose();

    [Fact]
    public void It_configures_the_service_once_on_a_kept_object()
    {
        // These three setup calls come first in each test, which is why later tests skip three
        // entries before comparing.
        Assert.Equal(["Configure True True", "SetDebugLog True", "Activate"], scope.SavedGames.Calls);
        Assert.Equal("PlayGameCloudData", cloud.SceneObject.Name);
        Assert.True(cloud.SceneObject.KeepAcrossReload);
    }

    [Fact]
    public void Signed_out_a_save_or_a_load_starts_the_sign_in_and_does_nothing_else()
    {
        cloud.SaveToCloud([1, 2, 3]);
        cloud.LoadFromCloud(loads.Add);
        scope.SavedGames.RunPending();
        scope.Frames(2);

        // Each request causes its own sign-in and is then dropped: nothing is stored or loaded
        // once the sign-in is answered, so the caller has to ask again.
        Assert.Equal(["Authenticate", "Authenticate"], scope.SavedGames.Calls.Skip(3));
        Assert.Empty(scope.SavedGames.Snapshots);
        Assert.Empty(loads);
        Assert.False(cloud.IsProcessing);
    }

    [Fact]
    public void A_load_started_during_a_save_signs_in_instead()
    {
        scope.SavedGames.IsAuthenticated = true;
        cloud.SaveToCloud([1, 2, 3]);
        Assert.True(cloud.IsProcessing);

        cloud.LoadFromCloud(loads.Add);
        // A running save counts like a missing sign-in, so the load asks for authentication
        // although the user is signed in. The save goes on undisturbed and its bytes arrive whole.
        Assert.Equal(["Open cloudsave.txt", "Authenticate"], scope.SavedGames.Calls.Skip(3));

        Finish();
        Assert.False(cloud.IsProcessing);
        Assert.Empty(loads);
        Assert.Equal([1, 2, 3], scope.SavedGames.Snapshots["cloudsave.txt"]);
    }

    [Fact]
    public void A_saved_document_comes_back_whole_and_replaces_the_local_save()
    {
        scope.SavedGames.IsAuthenticated = true;
        var document = UserField.New();
        document.LastMineAreaId = 4;
        UserBinary.Save(document, scope.Clock.UtcNow);
        cloud.SaveToCloud(CloudSaveTransfer.StoredDocumentBytes(scope.Clock.UtcNow));
        Finish();

        // Overwrites the local save with a new document, so the area id 4 read at the end can only
        // come from the cloud copy.
        UserBinary.Save(UserField.New(), scope.Clock.UtcNow);
        cloud.LoadFromCloud(loads.Add);
        Finish();

        var bytes = Assert.Single(loads);
        Assert.Equal(bytes, cloud.LoadedData);
        Assert.True(CloudSaveTransfer.Restore(bytes, scope.Clock.UtcNow));
        Assert.Equal(4, UserBinary.Load(scope.Clock.UtcNow).LastMineAreaId);
    }

    [Fact]
    public void A_failed_open_ends_the_load_without_handing_anything_on()
    {
        scope.SavedGames.IsAuthenticated = true;
        scope.SavedGames.OpenSucceeds = false;
        // The callback is not called on failure, so the caller can see the end of the load only
        // from IsProcessing going back to false.
        cloud.LoadFromCloud(loads.Add);
        Assert.True(cloud.IsProcessing);
        Finish();
        Assert.False(cloud.IsProcessing);
        Assert.Empty(loads);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 0, 0, 5, 1, 2, 3 })]
    [InlineData(new byte[] { 0, 0, 0, 16, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9 })]
    public void An_empty_or_corrupt_snapshot_leaves_both_local_saves_untouched(byte[] bytes)
    {
        UserBinary.Save(UserField.New(), scope.Clock.UtcNow);
        UserBinary.Save(UserField.New(), scope.Clock.UtcNow.AddMinutes(1));
        // Both stored values are captured first, so a restore that wrote either one before
        // rejecting the bytes would be noticed.
        var current = scope.Store.GetString(UserBinary.SaveKey);
        var backup = scope.Store.GetString(UserBinary.SaveBackKey);

        Assert.False(CloudSaveTransfer.Restore(bytes, scope.Clock.UtcNow));

        Assert.Equal(current, scope.Store.GetString(UserBinary.SaveKey));
        Assert.Equal(backup, scope.Store.GetString(UserBinary.SaveBackKey));
        Assert.Contains(scope.Logged, l => l.Contains("local saves were kept"));
    }

    [Fact]
    public void A_sign_in_result_reaches_the_caller_on_a_frame()
    {
        bool? result = null;
        cloud.Login(ok => result = ok);
        scope.SavedGames.RunPending();
        // The service has answered, but the result is held until a frame runs, so the caller does
        // not get it inside the service's own callback.
        Assert.Null(result);
        scope.Frames(1);
        Assert.True(result);
        Assert.True(cloud.IsAuthenticated);
    }

    // Answers the service's queue and lets the routines take each next step.
    private void Finish()
    {
        // One round is not enough, since an answer such as a finished open lets the routine make
        // its next request only on the following frame.
        for (var i = 0; i < 5; i++)
        {
            scope.SavedGames.RunPending();
            scope.Frames(1);
        }
    }
}
