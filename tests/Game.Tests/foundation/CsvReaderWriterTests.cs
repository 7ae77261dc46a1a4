/*
 * Pins the file format shared by CSVWriter and CSVParser, down to the bytes. The writer needs its
 * header list before rows are added, and places cells by column name. The parser skips the first
 * line as the header, then ReadLine returns one row's fields at a time, and null at the end.
 * Because written lines end with a comma, a row reads back with one empty field more than it has
 * columns.
 */
using System.Text;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class CsvReaderWriterTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, so the files written cannot collide between tests.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-csv-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void The_writer_quotes_set_cells_and_ends_every_line_with_a_comma()
    {
        var writer = new CSVWriter();
        writer.SetHeaderList(["A", "B"]);
        writer.AddNewLine().SetColumn("B", "x");
        var path = Path.Combine(folder, "out.csv");
        writer.WriteFile(path);

        // After the byte order mark, header names are bare, the unset A cell is empty and the set
        // B cell is quoted.
        Assert.Equal([0xEF, 0xBB, 0xBF, .. Bytes("A,B,\r\n,\"x\",\r\n")], File.ReadAllBytes(path));
    }

    [Fact]
    public void A_written_file_reads_back_in_column_order_with_one_extra_empty_field()
    {
        var writer = new CSVWriter();
        writer.SetHeaderList(["Id", "Name", "Note"]);
        var first = writer.AddNewLine();
        // Set out of header order on purpose: the position comes from the column name.
        first.SetColumn("Name", "a, with comma");
        first.SetColumn("Id", 1);
        var second = writer.AddNewLine();
        second.SetColumn("Id", -2);
        second.SetColumn("Note", "n");
        var path = Path.Combine(folder, "round.csv");
        writer.WriteFile(path);

        using var parser = new CSVParser(File.ReadAllBytes(path));
        Assert.Equal(["1", "a, with comma", "", ""], parser.ReadLine()!);
        Assert.Equal(["-2", "", "n", ""], parser.ReadLine()!);
        Assert.Null(parser.ReadLine());
        Assert.Null(parser.ReadLine());
    }

    /// <summary>
    /// An unclosed quote does not hold the comma: "open,end splits in two, then the first field
    /// loses its first and last characters and leaves ope. Doubled quotes inside a field stay
    /// doubled.
    /// </summary>
    [Theory]
    [InlineData("\"a,b\",c,", new[] { "a,b", "c", "" })]
    [InlineData("x,\"say \"\"hi\"\"\",y", new[] { "x", "say \"\"hi\"\"", "y" })]
    [InlineData("\"open,end", new[] { "ope", "end" })]
    [InlineData(",,", new[] { "", "", "" })]
    public void The_parser_splits_outside_quotes_and_strips_the_outer_characters(string line, string[] expected)
    {
        // The parser skips the first line, so a dummy header must precede the tested one.
        using var parser = new CSVParser(Bytes("header\r\n" + line + "\n"));
        Assert.Equal(expected, parser.ReadLine());
    }

    [Fact]
    public void A_quote_inside_a_written_value_breaks_its_fields()
    {
        var writer = new CSVWriter();
        writer.SetHeaderList(["A", "B"]);
        var line = writer.AddNewLine();
        line.SetColumn("A", "say \"x,y\"");
        line.SetColumn("B", "z");
        var path = Path.Combine(folder, "quote.csv");
        writer.WriteFile(path);

        using var parser = new CSVParser(File.ReadAllBytes(path));
        // Fixes only that the row does not come back as it was set, not what comes back instead.
        Assert.NotEqual(["say \"x,y\"", "z", ""], parser.ReadLine());
    }

    [Fact]
    public void The_parser_handles_a_byte_order_mark_and_every_line_end()
    {
        // Covers CRLF, CR and LF, and a last line with no line end.
        using var parser = new CSVParser([0xEF, 0xBB, 0xBF, .. Bytes("h\r\na\rb\nc")]);
        Assert.Equal(["a"], parser.ReadLine()!);
        Assert.Equal(["b"], parser.ReadLine()!);
        Assert.Equal(["c"], parser.ReadLine()!);
        Assert.Null(parser.ReadLine());
    }

    [Fact]
    public void Without_bytes_or_after_close_nothing_is_open()
    {
        // Null bytes do not throw; they leave the parser in its error state, from which Open can
        // recover it.
        var parser = new CSVParser(null);
        Assert.True(parser.IsError);
        Assert.Null(parser.ReadLine());

        parser.Open(Bytes("h\nrow"));
        Assert.False(parser.IsError);
        parser.Close();
        Assert.True(parser.IsError);

        parser.Open(Bytes("h\nrow"));
        parser.Dispose();
        // Disposing twice must be harmless.
        parser.Dispose();
        Assert.True(parser.IsError);
    }

    [Fact]
    public void Malformed_use_fails_with_range_errors()
    {
        // The row is a lone quote, one character long, so it cannot lose both a first and a last
        // character.
        using var parser = new CSVParser(Bytes("h\n\""));
        Assert.Throws<ArgumentOutOfRangeException>(() => parser.ReadLine());

        var writer = new CSVWriter();
        writer.SetHeaderList(["A"]);
        var line = writer.AddNewLine();
        Assert.Throws<IndexOutOfRangeException>(() => line.SetColumn("B", "x"));
        // WriteFile does not create missing folders.
        Assert.Throws<DirectoryNotFoundException>(() => writer.WriteFile(Path.Combine(folder, "missing", "x.csv")));
    }

    [Fact]
    public void A_new_header_keeps_first_positions_and_forgets_the_rows()
    {
        var writer = new CSVWriter();
        writer.SetHeaderList(["A"]);
        writer.AddNewLine().SetColumn("A", "old");
        // The repeated B keeps its first position, giving columns B and A, and the row added under
        // the old header is dropped.
        writer.SetHeaderList(["B", "A", "B"]);
        writer.AddNewLine().SetColumn("A", "new");
        var path = Path.Combine(folder, "header.csv");
        writer.WriteFile(path);

        // ReadAllText removes the byte order mark, so it is absent from the expected text.
        Assert.Equal("B,A,\r\n,\"new\",\r\n", File.ReadAllText(path));
    }
}
