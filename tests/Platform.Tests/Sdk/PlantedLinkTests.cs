using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Platform.Tests.Sdk;

/// <summary>A symbolic link planted in the data folder, pointing at another program's file, is never written through.</summary>
public sealed class PlantedLinkTests : IDisposable
{
    private readonly SdkTestFolder folder = new();
    private readonly string outside;

    public PlantedLinkTests()
    {
        outside = folder.File("outside.txt");
        File.WriteAllText(outside, "theirs");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The .tmp names are listed because those writers go through a temporary file, where a link
    /// could be planted just as well.
    /// </summary>
    public static TheoryData<string> Planted => new()
    {
        "logs/analytics.jsonl",
        "logs/attribution.jsonl",
        "notifications.json",
        "notifications.json.tmp",
        "cloud/cloudsave.txt",
        "cloud/cloudsave.txt.tmp",
    };

    [LinuxTheory]
    [MemberData(nameof(Planted))]
    public void A_link_in_the_data_folder_leaves_the_file_it_points_at_alone(string relative)
    {
        var link = folder.File(relative);
        // The logs and cloud folders do not exist yet, and a link cannot be created in a missing
        // folder.
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, outside);

        WriteEveryFile();

        Assert.Equal("theirs", File.ReadAllText(outside));
        if (relative.EndsWith(".jsonl", StringComparison.Ordinal))
        {
            Assert.Contains(folder.Logged, l => l.StartsWith("Warning", StringComparison.Ordinal) && l.Contains("symbolic link"));
        }
        else
        {
            // The game's own file takes the place of the link.
            var written = relative.Replace(".tmp", "", StringComparison.Ordinal);
            // A null LinkTarget means a regular file now stands at the final name, also when the
            // link was planted at the .tmp name.
            Assert.Null(new FileInfo(folder.File(written)).LinkTarget);
            Assert.NotEqual("theirs", File.ReadAllText(folder.File(written)));
        }
    }

    [Fact]
    public void An_event_log_at_its_cap_rotates()
    {
        var analytics = new JsonLinesAnalytics(folder.Path);
        analytics.SetAnalyticsCollectionEnabled(true);
        var padding = new string('p', 1000);
        // 1100 events of 1000 padding characters come to over 1.1 million bytes, which has to
        // carry the log past MaxBytes.
        for (var i = 0; i < 1100; i++)
        {
            analytics.LogEvent("V1_MT", [new("padding", padding)]);
        }

        Assert.True(File.Exists(folder.File("logs/analytics.jsonl.1")));
        // The lower bound of 1 shows that logging went on in a new file after the old one was
        // moved to .1.
        Assert.InRange(new FileInfo(folder.File("logs/analytics.jsonl")).Length, 1, JsonLinesFile.MaxBytes);
    }

    private void WriteEveryFile()
    {
        var analytics = new JsonLinesAnalytics(folder.Path);
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("V1_AppRun", []);
        var attribution = new JsonLinesAttribution(folder.Path);
        attribution.Start("");
        attribution.SendEvent("af_app", new Dictionary<string, string>());
        new FileLocalNotifications(folder.Path).Schedule(TimeSpan.FromHours(1), "A", "first", default, "icon_star", "app_icon");

        var cloud = new LocalSavedGames(folder.Path, signInSucceeds: true);
        var signedIn = false;
        cloud.Authenticate(silent: true, _ => signedIn = true);
        folder.StepUntil(() => signedIn);
        CloudSnapshot? snapshot = null;
        // The ok flag is ignored: a failed open leaves snapshot null, and the wait below then
        // times out.
        cloud.OpenSnapshot("cloudsave.txt", (_, opened) => snapshot = opened);
        folder.StepUntil(() => snapshot != null);
        bool? committed = null;
        cloud.CommitSnapshot(snapshot!, [1, 2, 3], ok => committed = ok);
        folder.StepUntil(() => committed != null);
        // The commit has to succeed despite the link; otherwise an untouched target would only
        // show that nothing was written.
        Assert.True(committed);
    }
}
