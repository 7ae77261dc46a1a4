/*
 * Builds a comma-separated table in memory and writes it out in one go. SetHeaderList comes first,
 * because each Line from AddNewLine takes its width from the header as it is then. The caller
 * fills the returned lines by column name, and WriteFile joins the header and the lines in the
 * order they were added.
 */
using System.Globalization;
using System.Text;

namespace Vorel.Foundation;

/// <summary>
/// Collects a header and rows filled by column name and writes them as UTF-8 with a byte-order
/// mark. Every set cell is quoted (quotes inside are not escaped); every line ends with a comma and CR LF.
/// </summary>
public class CSVWriter
{
    private const string LineEnd = "\r\n";

    private readonly Header header = new();
    private readonly List<Line> lines = [];

    public void SetHeaderList(List<string> headerNameList)
    {
        // Drops earlier rows too, since their cell arrays were sized for the old header.
        Clear();
        foreach (var name in headerNameList)
        {
            // A repeated name is ignored, so the first one keeps its position and later columns
            // move up.
            header.AddColumn(name);
        }
    }

    /// <summary>Forgets the header and every row.</summary>
    public void Clear()
    {
        header.Clear();
        lines.Clear();
    }

    public Line AddNewLine()
    {
        var line = new Line(header);
        // The list keeps the same object the caller gets, so cells set after this call still reach
        // the file.
        lines.Add(line);
        return line;
    }

    public void WriteFile(string path)
    {
        // Replaces an existing file at that path.
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        writer.Write(header.ToText());
        foreach (var line in lines)
        {
            writer.Write(line.ToText());
        }
    }

    internal sealed class Header
    {
        private readonly List<string> headerList = [];
        /// <summary>
        /// Mirrors headerList as name to position; both must change together. Ordinal comparison
        /// makes "Id" and "ID" two columns.
        /// </summary>
        private readonly Dictionary<string, int> columnSearchIndex = new(StringComparer.Ordinal);

        public int ColumnCount => headerList.Count;

        public bool AddColumn(string name)
        {
            if (columnSearchIndex.ContainsKey(name))
            {
                return false;
            }
            columnSearchIndex[name] = headerList.Count;
            headerList.Add(name);
            return true;
        }

        /// <summary>
        /// The -1 for an unknown name is what makes SetColumn throw when it indexes the array.
        /// </summary>
        public int FindColumnIndex(string name) => columnSearchIndex.TryGetValue(name, out var index) ? index : -1;

        public void Clear()
        {
            headerList.Clear();
            columnSearchIndex.Clear();
        }

        public string ToText() => Join(headerList);
    }

    public sealed class Line
    {
        private readonly Header header;
        private readonly string[] columns;

        internal Line(Header header)
        {
            this.header = header;
            columns = new string[header.ColumnCount];
            // Cells never set stay empty and unquoted: with columns A and B and only B set to 5,
            // the row is ,"5",
            Array.Fill(columns, "");
        }

        /// <exception cref="IndexOutOfRangeException">The key is not a header column.</exception>
        public void SetColumn(string key, string value) => columns[header.FindColumnIndex(key)] = "\"" + value + "\"";

        public void SetColumn(string key, int value) => SetColumn(key, value.ToString(CultureInfo.InvariantCulture));

        internal string ToText() => Join(columns);
    }

    private static string Join(IEnumerable<string> cells)
    {
        var text = new StringBuilder();
        foreach (var cell in cells)
        {
            text.Append(cell).Append(',');
        }
        return text.Append(LineEnd).ToString();
    }
}
