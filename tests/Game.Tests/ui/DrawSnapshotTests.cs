using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Game.Tests.ui;

/// <summary>
/// Each template built alone (see <see cref="TemplateRig"/>), its opening frames run, and its draw list
/// compared with the stored one in Snapshots/. A change meant to alter what a template draws is taken in with
/// <c>UPDATE_SNAPSHOTS=1 dotnet test tests/Game.Tests --filter DrawSnapshot</c>, and the rewritten files reviewed in the diff.
/// </summary>
public sealed class DrawSnapshotTests
{
    private static readonly bool Updating = Environment.GetEnvironmentVariable("UPDATE_SNAPSHOTS") == "1";

    public static TheoryData<string> TemplatePaths() => TemplateRig.Paths();

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void A_template_draws_what_its_snapshot_holds(string path)
    {
        var drawn = Draw(path);
        var file = SnapshotFile(path);
        if (Updating)
        {
            Directory.CreateDirectory(SnapshotFolder());
            File.WriteAllText(file, drawn);
            return;
        }
        Assert.True(File.Exists(file), $"No snapshot for {path}: run with UPDATE_SNAPSHOTS=1 to write {file}");
        var stored = File.ReadAllText(file).Split('\n');
        var lines = drawn.Split('\n');
        var first = Enumerable.Range(0, Math.Max(stored.Length, lines.Length))
            .FirstOrDefault(i => stored.ElementAtOrDefault(i) != lines.ElementAtOrDefault(i), -1);
        Assert.True(first < 0, $"{path} draws differently from line {first + 1} of {file}:\n  stored: {stored.ElementAtOrDefault(first)}\n  drawn:  {lines.ElementAtOrDefault(first)}");
    }

    [Fact]
    public void Every_snapshot_belongs_to_a_registered_template()
    {
        var expected = TemplateRig.RegisteredPaths().Select(SnapshotFile).ToHashSet();
        var stale = Directory.Exists(SnapshotFolder())
            ? Directory.GetFiles(SnapshotFolder(), "*.txt").Where(f => !expected.Contains(f)).ToList()
            : [];
        if (Updating)
        {
            stale.ForEach(File.Delete);
            return;
        }
        Assert.Empty(stale);
    }

    /// <summary>The draw list of a fresh copy; the recording renderer measures text at a fixed pitch, so no font of the machine counts.</summary>
    private static string Draw(string path)
    {
        using var rig = new TemplateRig();
        rig.Build(path);
        return Describe(rig.Host.Renderer.Calls);
    }

    private static string Describe(IReadOnlyList<DrawCall> calls)
    {
        var text = new StringBuilder();
        foreach (var call in calls)
        {
            text.Append(call.Kind).Append(' ').Append(Hex(call.Color));
            if (call.Bottom is { } bottom)
            {
                text.Append("..").Append(Hex(bottom));
            }
            if (call.Rect != default)
            {
                text.Append(" rect ").Append(Rect(call.Rect));
            }
            if (call.From != default || call.Kind is "Text" or "FillCircle" or "OutlineCircle" or "Line")
            {
                text.Append(" at ").Append(Point(call.From));
            }
            if (call.Kind == "Line")
            {
                text.Append(" to ").Append(Point(call.To));
            }
            if (call.Size != 0)
            {
                text.Append(" size ").Append(Number(call.Size));
            }
            if (call.Rotation != 0)
            {
                text.Append(" turn ").Append(Number(call.Rotation));
            }
            if (call.Clip is { } clip)
            {
                text.Append(" clip ").Append(Rect(clip));
            }
            if (call.Text != null)
            {
                text.Append(" \"").Append(call.Text.ReplaceLineEndings("\\n")).Append('"');
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string Hex(Rgba c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";

    private static string Rect(CanvasRect r) => $"({Number(r.X)}, {Number(r.Y)}, {Number(r.Width)} x {Number(r.Height)})";

    private static string Point(Vector2 p) => $"({Number(p.X)}, {Number(p.Y)})";

    // Two places: enough to see a moved pixel, few enough that a float's last bits do not show.
    private static string Number(float value)
    {
        var rounded = MathF.Round(value, 2);
        return (rounded == 0 ? 0 : rounded).ToString("0.##", CultureInfo.InvariantCulture);
    }

    private static string SnapshotFile(string path) => Path.Combine(SnapshotFolder(), path.Replace('/', '.') + ".txt");

    private static string SnapshotFolder([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "Snapshots"));
}
