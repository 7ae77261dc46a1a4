using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Platform.Tests.Sdk;

public sealed class LocalSavedGamesTests : IDisposable
{
    private readonly SdkTestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Signed_out_a_snapshot_does_not_open()
    {
        var cloud = new LocalSavedGames(folder.Path, signInSucceeds: true);
        var opened = Open(cloud, "cloudsave.txt");
        Assert.False(opened.Ok);
        Assert.False(cloud.IsAuthenticated);
    }

    [Fact]
    public void A_failing_sign_in_reports_false_and_stays_signed_out()
    {
        var cloud = new LocalSavedGames(folder.Path, signInSucceeds: false);
        Assert.False(SignIn(cloud));
        Assert.False(cloud.IsAuthenticated);
    }

    [Fact]
    public void Answers_come_a_frame_or_more_later_and_a_commit_reads_back_whole()
    {
        var cloud = new LocalSavedGames(folder.Path, signInSucceeds: true);
        var answered = false;
        cloud.Authenticate(silent: true, _ => answered = true);
        // Time passes here but no frame is stepped, so an answer now would mean the callback did
        // not wait for a frame.
        Thread.Sleep(50);
        Assert.False(answered);
        folder.StepUntil(() => answered);
        Assert.True(cloud.IsAuthenticated);

        var snapshot = Open(cloud, "cloudsave.txt").Snapshot!;
        // A snapshot never committed opens all the same and reads as zero bytes.
        Assert.Empty(Read(cloud, snapshot));

        bool? committed = null;
        cloud.CommitSnapshot(snapshot, [1, 2, 3, 4], ok => committed = ok);
        folder.StepUntil(() => committed != null);

        Assert.True(committed);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(folder.File("cloud/cloudsave.txt")));
        // The temporary file must be gone once the commit has answered.
        Assert.False(File.Exists(folder.File("cloud/cloudsave.txt.tmp")));
        Assert.Equal([1, 2, 3, 4], Read(cloud, Open(cloud, "cloudsave.txt").Snapshot!));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("..")]
    [InlineData("")]
    public void A_snapshot_name_is_never_a_path(string name)
    {
        var cloud = new LocalSavedGames(folder.Path, signInSucceeds: true);
        // Signed in first, so that the refusal below can only be due to the name.
        SignIn(cloud);
        Assert.False(Open(cloud, name).Ok);
    }

    private bool SignIn(LocalSavedGames cloud)
    {
        // Null means not answered yet, which keeps a false answer apart from no answer.
        bool? result = null;
        cloud.Authenticate(silent: false, ok => result = ok);
        folder.StepUntil(() => result != null);
        return result!.Value;
    }

    private (bool Ok, CloudSnapshot? Snapshot) Open(LocalSavedGames cloud, string name)
    {
        (bool, CloudSnapshot?)? result = null;
        cloud.OpenSnapshot(name, (ok, snapshot) => result = (ok, snapshot));
        folder.StepUntil(() => result != null);
        return result!.Value;
    }

    private byte[] Read(LocalSavedGames cloud, CloudSnapshot snapshot)
    {
        byte[]? bytes = null;
        // A failed read leaves bytes null, so StepUntil runs into its deadline and fails the test.
        cloud.ReadSnapshot(snapshot, (ok, b) => bytes = ok ? b : null);
        folder.StepUntil(() => bytes != null);
        return bytes!;
    }
}
