using System.Text.RegularExpressions;
using System.Text.Json;
using System.Text.Json.Nodes;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>
/// The player's document as it would be saved, flattened to one value per path
/// ("UserMineTunnelList[0].Level"), so that two moments of play can be told apart field by field.
/// </summary>
internal sealed class PlayThroughRecords
{
    private readonly Dictionary<string, string> values;

    private PlayThroughRecords(Dictionary<string, string> values) => this.values = values;

    public static PlayThroughRecords Of(UserField document)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        Flatten(JsonSerializer.SerializeToNode(document, SaveJson.Document), values);
        return values.Count == 0 ? throw new InvalidOperationException("The document has no fields") : new PlayThroughRecords(values);
    }

    /// <summary>
    /// Fails unless every path that differs from <paramref name="before"/> is named by a pattern of
    /// <paramref name="must"/> or <paramref name="may"/>, and every pattern of <paramref name="must"/> names a
    /// path that differs. A pattern names a path and everything below it; <c>*</c> stands for any part of
    /// one name or index (<c>UserMineTunnelList[*].Storage</c>).
    /// </summary>
    public void AssertChangedFrom(PlayThroughRecords before, string step, IEnumerable<string> must, IEnumerable<string> may)
    {
        var changed = values.Keys.Union(before.values.Keys)
            .Where(path => !values.TryGetValue(path, out var now) || !before.values.TryGetValue(path, out var then) || now != then)
            .Order(StringComparer.Ordinal)
            .ToList();
        var required = must.Select(p => (Pattern: p, Match: Matcher(p))).ToList();
        var allowed = required.Select(r => r.Match).Concat(may.Select(Matcher)).ToList();
        var unexpected = changed.Where(path => !allowed.Exists(m => m.IsMatch(path))).Select(path => Describe(before, path)).ToList();
        var unchanged = required.Where(r => !changed.Exists(r.Match.IsMatch)).Select(r => r.Pattern).ToList();
        if (unexpected.Count > 0 || unchanged.Count > 0)
        {
            Assert.Fail($"{step}: {string.Join("", unexpected.Select(u => $"\n  changed but should not: {u}"))}"
                + string.Join("", unchanged.Select(u => $"\n  should have changed: {u}")));
        }
    }

    // Every value of the tree under its path, without the root's "$.".
    private static void Flatten(JsonNode? node, Dictionary<string, string> values)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (_, member) in members)
                {
                    Flatten(member, values);
                }
                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    Flatten(item, values);
                }
                break;
            case JsonValue value:
                values[value.GetPath()[2..]] = value.ToJsonString();
                break;
        }
    }

    private string Describe(PlayThroughRecords before, string path) =>
        $"{path} {before.values.GetValueOrDefault(path, "(none)")} -> {values.GetValueOrDefault(path, "(none)")}";

    private static Regex Matcher(string pattern) =>
        new("^" + Regex.Escape(pattern).Replace(@"\*", @"[^.\[\]]*") + @"($|[.\[])", RegexOptions.CultureInvariant);
}
