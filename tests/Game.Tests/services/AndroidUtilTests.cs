/*
 * Checks the Android storage and permission helpers and the screen rotation lock against a
 * scripted system. Each test sets the API level, storage state or permission answer before reading
 * a helper, because a non-zero API level and a found folder path are kept after the first read.
 * Read counters on the scripted system show whether a helper asked the platform or answered by
 * itself.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

public sealed class AndroidUtilTests : IDisposable
{
    private readonly ServiceScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void From_api_level_19_both_storage_checks_pass_without_asking_the_storage_or_permissions()
    {
        scope.System.ApiLevel = 19;
        // Either of these two answers would fail the checks below level 19. Both still pass, and
        // the zero counters confirm that neither was consulted.
        scope.System.ExternalStorageState = "removed";
        scope.System.PermissionAnswer = -1;

        Assert.True(AndroidUtil.writeableExternalStorage);
        Assert.True(AndroidUtil.readableExternalStorage);
        Assert.Equal(0, scope.System.StorageStateReads);
        Assert.Equal(0, scope.System.PermissionChecks);
    }

    /// <summary>
    /// A permission answer of 0 means granted and -1 denied. Read-only storage can be read but not
    /// written, and a refused write permission blocks reading as well.
    /// </summary>
    [Theory]
    [InlineData("mounted", 0, true, true)]
    [InlineData("mounted_ro", 0, false, true)]
    [InlineData("mounted", -1, false, false)]
    [InlineData("removed", 0, false, false)]
    public void Below_api_level_19_storage_needs_its_state_and_the_write_permission(string state, int answer, bool writeable, bool readable)
    {
        scope.System.ApiLevel = 18;
        scope.System.ExternalStorageState = state;
        scope.System.PermissionAnswer = answer;

        Assert.Equal(writeable, AndroidUtil.writeableExternalStorage);
        Assert.Equal(readable, AndroidUtil.readableExternalStorage);
    }

    /// <summary>
    /// An app can check its own permissions directly only from level 23; at 22 the check has to go
    /// through the package manager.
    /// </summary>
    [Theory]
    [InlineData(23, "self")]
    [InlineData(22, "package")]
    public void Permissions_are_checked_the_way_the_api_level_offers(int apiLevel, string check)
    {
        scope.System.ApiLevel = apiLevel;
        Assert.True(AndroidUtil.checkSelfPermission(AndroidPermission.READ_EXTERNAL_STORAGE));
        Assert.Equal(check, scope.System.LastPermissionCheck);
    }

    [Fact]
    public void The_external_folder_stays_empty_while_not_writeable_and_is_looked_up_again_then_kept()
    {
        scope.System.ApiLevel = 18;
        scope.System.PermissionAnswer = -1;
        Assert.Equal("", AndroidUtil.externalFilesPath);
        // The refused permission stops the getter before it looks for the folder. The empty result
        // is not kept, so the next read tries again.
        Assert.Equal(0, scope.System.ExternalFilesReads);

        scope.System.PermissionAnswer = 0;
        Assert.Equal("/external/files", AndroidUtil.externalFilesPath);
        scope.System.ExternalFilesDirectory = "/elsewhere";
        Assert.Equal("/external/files", AndroidUtil.externalFilesPath);
        // One read in total: the found path is kept, and the changed directory goes unnoticed.
        Assert.Equal(1, scope.System.ExternalFilesReads);
    }

    [Fact]
    public void A_zero_api_level_is_read_again_and_a_known_one_is_kept()
    {
        // Zero counts as not yet known, so it is not kept; 30 is, and the later change to 31 has
        // no effect.
        scope.System.ApiLevel = 0;
        Assert.Equal(0, AndroidUtil.apiLevel);
        scope.System.ApiLevel = 30;
        Assert.Equal(30, AndroidUtil.apiLevel);
        scope.System.ApiLevel = 31;
        Assert.Equal(30, AndroidUtil.apiLevel);
    }

    [Theory]
    [InlineData(ScreenOrientation.LandscapeLeft, true, false)]
    [InlineData(ScreenOrientation.LandscapeRight, false, true)]
    [InlineData(ScreenOrientation.Portrait, false, false)]
    public void Locking_keeps_only_the_current_landscape_side_and_unlocking_restores_all_four(ScreenOrientation orientation, bool left, bool right)
    {
        ScreenRotation.Orientation = orientation;
        // Turned off before locking, so that the unlock shows whether earlier values return or
        // everything is simply switched on.
        ScreenRotation.AutorotateToPortraitUpsideDown = false;

        AutoRotationLocker.LockAutoRotation(true);
        // In portrait neither landscape side is current, so the lock turns all four switches off.
        Assert.Equal((left, right, false, false), Switches());

        AutoRotationLocker.LockAutoRotation(false);
        Assert.Equal((true, true, true, false), Switches());
    }

    [Fact]
    public void Unlocking_before_any_lock_gives_the_landscape_defaults()
    {
        // With no lock there are no remembered values, so both landscape sides are allowed and
        // both portrait ones are not.
        AutoRotationLocker.LockAutoRotation(false);
        Assert.Equal((true, true, false, false), Switches());
    }

    /// <summary>
    /// The order is landscape left, landscape right, portrait, upside down, and the expected tuples
    /// rely on it.
    /// </summary>
    private static (bool, bool, bool, bool) Switches() =>
        (ScreenRotation.AutorotateToLandscapeLeft, ScreenRotation.AutorotateToLandscapeRight, ScreenRotation.AutorotateToPortrait, ScreenRotation.AutorotateToPortraitUpsideDown);
}
