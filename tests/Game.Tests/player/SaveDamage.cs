/*
 * Supplies named kinds of damage for save-loading tests and applies them to a good stored text.
 * Unreadable and Unusable list the names, some with a number after a colon, and Apply splits the
 * name and picks the change. Damage to the stored form is done on the text or its decoded bytes;
 * damage to the content goes through Edit, which changes the JSON before it is encoded again. A
 * new name therefore needs both a list entry and a matching case.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// Ways a stored text goes bad: damaged on its way through the store (it no longer reads), or
/// a document that reads but that the rules cannot start on, or one built to cost far too much.
/// </summary>
public static class SaveDamage
{
    public static List<string> Unreadable()
    {
        var data = new List<string> { "empty", "not-base64", "zero-filled", "garbage-frame", "not-json-frame", "null-document" };
        // The same number serves two cuts: "truncated:3" keeps the first three characters of the
        // text, while "cut-tail:3" drops the last three bytes of the frame.
        foreach (var offset in new[] { 1, 3, 4, 5, 8, 12, 100, 333, 1000 })
        {
            data.Add($"truncated:{offset}");
            data.Add($"cut-tail:{offset}");
        }
        foreach (var length in new[] { -1, int.MinValue, int.MaxValue, 0, 10, 100 })
        {
            data.Add($"length:{length}");
        }
        data.Add("length:cipher+1");
        // Negative positions count from the end, so -1 is the last byte and -17 the one just
        // before the last sixteen.
        foreach (var position in new[] { 4, 20, 40, 200, -1, -17 })
        {
            data.Add($"flip:{position}");
        }
        return data;
    }

    /// <summary>
    /// The level cases sit just outside the accepted ranges: 0 and 801 around 1 to 800 for tunnels,
    /// 0 and 2401 around 1 to 2400 for the center.
    /// </summary>
    public static List<string> Unusable() =>
    [
        "empty-object", "null-resource-row", "null-tunnel-row", "unknown-current-area", "no-credit-record",
        "tunnel-level:0", "tunnel-level:-3", "tunnel-level:801", "center-level:0", "center-level:2401",
        "oversized-document", "long-string", "long-amount", "long-number",
        "negative-amount", "negative-storage", "negative-worker-count", "negative-document-count",
    ];

    /// <summary>A good stored text of a document with one open tunnel, its centers and a mark.</summary>
    public static string Good(int mark) => SaveText.Of(Document(mark));

    /// <summary>
    /// The tunnel and center rows are needed by Edit, which changes row 0 of those lists; the
    /// resource and worker rows it also changes must come from UserField.New. The mark lets a test
    /// recognize the document after loading.
    /// </summary>
    public static UserField Document(int mark)
    {
        var field = UserField.New();
        field.ADBoostActiveCount = mark;
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 1, MineAreaId = 1 });
        field.UserMineTunnelList.Add(new UserMineTunnel { UserMineTunnelId = 1, UserMineAreaId = 1, MineTunnelId = 1, Level = 5 });
        field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = 1, Level = 3 });
        field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = 1, Level = 3 });
        return field;
    }

    /// <summary>The damaged form of a good stored text.</summary>
    public static string Apply(string text, string damage)
    {
        // Decoding happens before the case is chosen, so the text must be valid base64 even for
        // damage that ignores it.
        var frame = Convert.FromBase64String(text);
        var parts = damage.Split(':');
        // Gives 0 when there is no number or it doesn't parse, as with "cipher+1", which the
        // length case recognizes by its text.
        var number = parts.Length > 1 && int.TryParse(parts[1], out var n) ? n : 0;
        switch (parts[0])
        {
            case "empty":
                return "";
            case "not-base64":
                return "this is *not* base64!";
            case "zero-filled":
                return Convert.ToBase64String(new byte[frame.Length]);
            case "garbage-frame":
                return SaveText.Frame(Encoding.ASCII.GetBytes(new string('x', 900)));
            case "not-json-frame":
                // Encoded properly, but the JSON inside stops in the middle of a row, so the
                // failure comes at parsing.
                return SaveText.Encode("{\"UserResourceList\":[{\"UserResourceId\":");
            case "null-document":
                return SaveText.Encode("null");
            case "truncated":
                // Keeps at most all but the last character, so even a short text is really cut.
                return text[..Math.Min(number, text.Length - 1)];
            case "cut-tail":
                // Encodes the shortened frame again, so the base64 stays valid and only the
                // content is short. A cut longer than the frame leaves an empty text.
                return Convert.ToBase64String(frame[..^Math.Min(number, frame.Length)]);
            case "length":
                // Overwrites just the four-byte big-endian length at the front. The frame length
                // minus 3 is one more than the bytes that follow this prefix: in a frame of 104
                // bytes, 100 follow and 101 is claimed.
                BinaryPrimitives.WriteInt32BigEndian(frame, parts[1] == "cipher+1" ? frame.Length - 3 : number);
                return Convert.ToBase64String(frame);
            case "flip":
                // XOR with a nonzero mask changes the byte for certain. The position must lie
                // inside the frame, or the index throws.
                frame[number < 0 ? frame.Length + number : number] ^= 0x5A;
                return Convert.ToBase64String(frame);
            case "empty-object":
                return SaveText.Encode("{}");
            case "oversized-document":
                // Mostly spaces: a few kilobytes stored, more than the cap inside.
                return SaveText.Encode("{\"ADBoostActiveCount\":7" + new string(' ', UserBinary.MaxDocumentBytes) + "}", CompressionLevel.SmallestSize);
            // Remaining names are edits of the content. An unknown name throws in Edit, so a
            // misspelt case can't pass as undamaged text.
            default:
                return SaveText.Encode(Edit(SaveText.DecodeJson(text), parts[0], number), CompressionLevel.SmallestSize);
        }
    }

    private static string Edit(string json, string damage, int number)
    {
        var document = JsonNode.Parse(json)!.AsObject();
        // One digit over the limit, the smallest length that must be rejected.
        var tooLong = UserBinary.MaxAmountDigits + 1;
        switch (damage)
        {
            case "null-resource-row":
                document["UserResourceList"]!.AsArray().Add(null);
                break;
            case "null-tunnel-row":
                // Inserted in front, so the null row comes before the valid one; the null resource
                // row above goes at the end instead.
                document["UserMineTunnelList"]!.AsArray().Insert(0, null);
                break;
            case "unknown-current-area":
                document["LastMineAreaId"] = 77;
                break;
            case "no-credit-record":
                // Depends on the credit record being at index 3 of the list in a new document.
                document["UserResourceList"]!.AsArray().RemoveAt(3);
                break;
            case "tunnel-level":
                document["UserMineTunnelList"]![0]!["Level"] = number;
                break;
            case "center-level":
                document["UserGroundDeliveryCenterList"]![0]!["Level"] = number;
                break;
            case "negative-amount":
                document["UserResourceList"]![0]!["Amount"] = "-1000000000";
                break;
            case "negative-storage":
                document["UserMineTunnelList"]![0]!["Storage"] = "-5";
                break;
            case "negative-worker-count":
                document["UserMineWorkerList"]![0]!["Count"] = -1;
                break;
            case "negative-document-count":
                document["BoostItemBuyCount"] = -2;
                break;
            case "long-string":
                document["UserResourceList"]![0]!["Amount"] = new string('1', 1_000_000);
                break;
            case "long-amount":
                // The minus sign comes on top of the digits, so the digits alone already exceed
                // the limit.
                document["UserResourceList"]![0]!["Amount"] = "-" + new string('9', tooLong);
                break;
            case "long-number":
                // Edits the text and returns at once, bypassing the parsed document. The digits go
                // in front of the existing value, so a mark of 7 becomes a long run of ones ending
                // in 7, still an unquoted JSON number.
                return json.Replace("\"ADBoostActiveCount\":", "\"ADBoostActiveCount\":" + new string('1', tooLong), StringComparison.Ordinal);
            default:
                throw new ArgumentException(damage);
        }
        return document.ToJsonString();
    }
}
