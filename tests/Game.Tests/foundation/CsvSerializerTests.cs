/*
 * Exercises CsvSerializer, which turns CSV text into objects by matching header names to
 * properties. The small record classes each show one way of binding: plain, list, compound,
 * compound list, or named and ignored columns. Tests pass text through Read, which sets options on
 * a new serializer, deserializes and checks the final progress. The remaining tests pin the
 * exception for each kind of bad input and show that the serializer closes the stream it is given.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Csv.Serialization;
using DefineStruct;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class CsvSerializerTests : IDisposable
{
    /// <summary>
    /// Keeps the decimal point in cells such as 2.5 independent of the machine's culture.
    /// </summary>
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    public class Basic
    {
        public int Id { get; set; }
        /// <summary>
        /// The initial text tells an empty cell, which overwrites it with "", from a property that
        /// was never written.
        /// </summary>
        public string Name { get; set; } = "unset";
        /// <summary>
        /// No test supplies a column for this, so the constructor's value must survive.
        /// </summary>
        public string Kept { get; set; } = "ctor";
    }

    public class Scored
    {
        public string Name { get; set; } = "";

        /// <summary>
        /// Columns Score1 to Score3 fill elements 0 to 2. The array starts null, so the serializer
        /// has to create it.
        /// </summary>
        [CsvList("Score", 3)]
        public int[] Scores { get; set; } = null!;
    }

    public class Pos
    {
        [CsvCompoundElement("X")]
        public float X { get; set; }

        [CsvCompoundElement("Y")]
        public float Y { get; set; }
    }

    public class Placed
    {
        [CsvCompoundType]
        public Pos Where { get; set; } = null!;
    }

    public class Slot
    {
        [CsvCompoundListElement("Val")]
        public int Val { get; set; }
    }

    public class Slotted
    {
        public int Id { get; set; }

        /// <summary>
        /// The size is fixed at two, filled from Val1 and Val2.
        /// </summary>
        [CsvCompoundList(2)]
        public Slot[] Slots { get; set; } = null!;
    }

    public class Typed
    {
        /// <summary>
        /// Binds to the header flag, not to the property's own name.
        /// </summary>
        [CsvColumn("flag")]
        public CustomBoolean Active { get; set; }

        public CustomDateTime When { get; set; } = null!;

        public BigInteger Amount { get; set; }

        public double Rate { get; set; }

        [CsvIgnore]
        public int Hidden { get; set; } = 7;

        /// <summary>
        /// Without a name in the attribute the property binds to nothing, even when a column is
        /// called Nameless.
        /// </summary>
        [CsvColumn]
        public int Nameless { get; set; } = 3;
    }

    /// <summary>
    /// An array without a list attribute is refused when the serializer is constructed, before any
    /// data is read.
    /// </summary>
    public class Unlisted
    {
        public int[] Values { get; set; } = [];
    }

    private static List<T> Read<T>(string text, Action<CsvSerializer<T>>? configure = null)
        where T : class, new()
    {
        var serializer = new CsvSerializer<T>();
        // Options must be set before Deserialize, which reads them while parsing.
        configure?.Invoke(serializer);
        var records = serializer.Deserialize(new MemoryStream(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(1f, serializer.Progress);
        return records;
    }

    /// <summary>
    /// The cases vary line ends, quoted headers, letter case, an unknown column, a byte order mark
    /// and a blank line. In the last one a row holding only EOF ends the data, so 3,c is not read.
    /// </summary>
    [Theory]
    [InlineData("Id,Name\n1,a\n2,b")]
    [InlineData("Id,Name\n1,a\n2,b\n")]
    [InlineData("Id,Name\r\n1,a\r\n2,b\r\n")]
    [InlineData("\"Id\",\"Name\"\n1,a\n2,b")]
    [InlineData("ID,name,Unknown\n1,a,z\n2,b,z")]
    [InlineData("\uFEFFId,Name\n1,a\n\n2,b")]
    [InlineData("Id,Name\n1,a\n2,b\nEOF\n3,c")]
    public void Plain_columns_bind_by_name_ignoring_case(string text)
    {
        var records = Read<Basic>(text);
        Assert.Equal([(1, "a"), (2, "b")], records.Select(r => (r.Id, r.Name)));
        Assert.All(records, r => Assert.Equal("ctor", r.Kept));
    }

    [Fact]
    public void Empty_cells_give_zero_for_an_int_and_empty_text()
    {
        var record = Assert.Single(Read<Basic>("Id,Name\n,"));
        Assert.Equal(0, record.Id);
        Assert.Equal("", record.Name);
    }

    [Fact]
    public void Line_numbers_are_skipped_and_the_eof_row_then_has_two_values()
    {
        // With line numbers on, the end marker row has two values, the number and EOF. The first
        // record's Id is 5 because the leading 1 is passed over.
        var records = Read<Basic>("RowNumber,Id,Name\n1,5,a\n2,EOF\n3,6,b", s => s.UseLineNumbers = true);
        Assert.Equal(5, Assert.Single(records).Id);

        // The trailing comma gives this row two values, so EOF is ordinary data here.
        var notEof = Assert.Single(Read<Basic>("Name,Id\nEOF,"));
        Assert.Equal("EOF", notEof.Name);
    }

    public class Numbered
    {
        public int Rownumber { get; set; }
        public int Id { get; set; }
    }

    [Fact]
    public void The_row_number_column_is_skipped_unless_a_property_has_exactly_its_name()
    {
        // Rownumber differs from the title RowNumber by one letter's case, which is not exact, so
        // the column is skipped and the property stays 0.
        var skipped = Assert.Single(Read<Numbered>("RowNumber,Id\n9,4"));
        Assert.Equal((0, 4), (skipped.Rownumber, skipped.Id));

        // Now Id is the title to skip, but a property has exactly that name, so it still binds.
        // RowNumber is then an ordinary column and matches Rownumber without regard to case.
        var kept = Assert.Single(Read<Numbered>("RowNumber,Id\n9,4", s => s.RowNumberColumnTitle = "Id"));
        Assert.Equal((9, 4), (kept.Rownumber, kept.Id));
    }

    /// <summary>
    /// Doubled quotes merge even in a cell without outer quotes; with the qualifier off, the cell
    /// is left as it is.
    /// </summary>
    [Theory]
    [InlineData("\"say \"\"hi\"\"\"", true, "say \"hi\"")]
    [InlineData("a\"\"b", true, "a\"b")]
    [InlineData("\"q\"", false, "\"q\"")]
    public void Quotes_are_removed_and_doubled_quotes_merged(string cell, bool qualifier, string expected)
    {
        var record = Assert.Single(Read<Basic>("Id,Name\n1," + cell, s => s.UseTextQualifier = qualifier));
        Assert.Equal(expected, record.Name);
    }

    [Fact]
    public void List_columns_fill_an_array_by_their_index()
    {
        // The number in the header picks the element, so column order does not matter: Score3
        // comes second but fills index 2.
        var record = Assert.Single(Read<Scored>("Name,Score1,Score3,score2\nn,10,30,20"));
        Assert.Equal([10, 20, 30], record.Scores);
    }

    [Fact]
    public void Compound_columns_fill_the_nested_object_by_element_name()
    {
        // The headers carry only the element names, with no Where prefix, and the nested object is
        // created during the read.
        var record = Assert.Single(Read<Placed>("X,Y\n1.5,-2"));
        Assert.Equal((1.5f, -2f), (record.Where.X, record.Where.Y));
    }

    [Fact]
    public void Compound_list_columns_fill_indexed_elements_and_two_digit_indexes_bind_nothing()
    {
        // Val10 is ignored without an error and does not overwrite the element filled by Val1.
        var record = Assert.Single(Read<Slotted>("Id,Val1,Val2,Val10\n1,4,5,99"));
        Assert.Equal([4, 5], record.Slots.Select(s => s.Val));
    }

    [Fact]
    public void The_separator_splits_only_the_header()
    {
        // The header is split at the semicolon while the row still uses a comma.
        var record = Assert.Single(Read<Basic>("Id;Name\n3,c", s => s.Separator = ';'));
        Assert.Equal((3, "c"), (record.Id, record.Name));
    }

    [Fact]
    public void Cells_are_read_through_the_registered_converters()
    {
        // Called before the read, so that its setup is in place when the Amount cell is converted.
        BigIntegerExtensions.Initialize();
        // The flag has spaces around it, and the amount has thirty digits, far beyond the range of
        // long.
        var record = Assert.Single(Read<Typed>("flag,When,Amount,Rate,Hidden,Nameless\n yes ,20240229235959,123456789012345678901234567890,2.5,1,9"));
        Assert.True(record.Active);
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 59), record.When.DateTime);
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890", CultureInfo.InvariantCulture), record.Amount);
        Assert.Equal(2.5, record.Rate);
        Assert.Equal(7, record.Hidden);
        Assert.Equal(3, record.Nameless);
    }

    /// <summary>
    /// Each entry holds a label, a delayed read, the expected exception type and the exact message,
    /// or null when the message is not checked. In the blank row case the reported number 1 equals
    /// the data rows before it. Score4 fails because the list has three elements.
    /// </summary>
    public static TheoryData<string, Func<object>, Type, string?> Failures => new()
    {
        { "no array attribute", () => new CsvSerializer<Unlisted>(), typeof(InvalidCsvFormatException), "List is not defined" },
        { "empty stream", () => Read<Basic>(""), typeof(InvalidCsvFormatException), "The CSV File is Invalid. See Inner Exception for more inoformation." },
        { "blank row", () => Read<Basic>("Id\n1\n \n2", s => s.IgnoreEmptyLines = false), typeof(InvalidCsvFormatException), "Error: Empty line at line number: 1" },
        { "too many values", () => Read<Basic>("Id\n1,2"), typeof(IndexOutOfRangeException), null },
        { "index missing", () => Read<Scored>("Score\n1"), typeof(FormatException), null },
        { "index letters", () => Read<Scored>("ScoreA\n1"), typeof(FormatException), null },
        { "index outside", () => Read<Scored>("Score4\n1"), typeof(IndexOutOfRangeException), null },
        { "letters for a number", () => Read<Basic>("Id\nabc"), typeof(ArgumentException), null },
        { "not a date", () => Read<Typed>("When\n20241301000000"), typeof(FormatException), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Malformed_input_fails_with_its_error(string situation, Func<object> read, Type error, string? message)
    {
        var thrown = Assert.ThrowsAny<Exception>(read);
        // Accepts derived exception types too, and the label shows which case failed.
        Assert.True(error.IsInstanceOfType(thrown), $"{situation}: {thrown.GetType()} {thrown.Message}");
        if (message != null)
        {
            Assert.Equal(message, thrown.Message);
        }
    }

    [Fact]
    public void An_unreadable_stream_is_wrapped_with_its_cause_and_the_stream_is_closed()
    {
        var empty = new MemoryStream();
        var error = Assert.Throws<InvalidCsvFormatException>(() => new CsvSerializer<Basic>().Deserialize(empty));
        Assert.NotNull(error.InnerException);
        // A MemoryStream stops being readable once disposed, so this shows that the stream is
        // closed after a failure; the second half shows the same after success.
        Assert.False(empty.CanRead);

        var used = new MemoryStream(Encoding.UTF8.GetBytes("Id\n1"));
        new CsvSerializer<Basic>().Deserialize(used);
        Assert.False(used.CanRead);
    }
}
