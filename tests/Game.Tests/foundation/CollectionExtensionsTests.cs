/*
 * Checks the text and Hashtable readers of CollectionExtensions, in their throwing and Safe forms.
 * The throwing readers tell null, bad form and overflow apart by exception type, while the Safe
 * ones mostly fall back to a default. Number parsing follows the current culture, so every test
 * runs inside an en-US scope and one test nests a German scope in it.
 */
using System.Globalization;
using System.Collections;
using Vorel.Utility;
using CollectionExtensions = Vorel.Utility.CollectionExtensions;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class CollectionExtensionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the scope is in place before the test body and
    /// disposed after it.
    /// </summary>
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    [Theory]
    [InlineData(" 1,234.5 ", 1234.5)]
    [InlineData("1e3", 1000)]
    [InlineData("-.5", -0.5)]
    [InlineData("5.", 5)]
    public void ParseDouble_reads_the_culture_number_forms(string text, double expected) =>
        Assert.Equal(expected, CollectionExtensions.ParseDouble(text));

    [Fact]
    public void ParseDouble_reads_the_culture_infinity_and_nan_symbols()
    {
        // The symbols come from the active format, because their text depends on the culture data
        // of the machine.
        var format = System.Globalization.NumberFormatInfo.CurrentInfo;
        Assert.Equal(double.PositiveInfinity, CollectionExtensions.ParseDouble(" " + format.PositiveInfinitySymbol + " "));
        Assert.Equal(double.NegativeInfinity, CollectionExtensions.ParseDouble(format.NegativeInfinitySymbol));
        Assert.True(double.IsNaN(CollectionExtensions.ParseDouble(format.NaNSymbol)));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("$5")]
    [InlineData("(5)")]
    [InlineData("5-")]
    [InlineData("0x10")]
    [InlineData(".")]
    public void ParseDouble_refuses_other_forms_and_the_safe_reader_gives_the_default(string text)
    {
        // Currency signs, brackets, trailing signs, hex and a point without digits are all outside
        // the accepted forms.
        Assert.Throws<FormatException>(() => CollectionExtensions.ParseDouble(text));
        Assert.Equal(7, CollectionExtensions.SafeParseDouble(text, 7));
    }

    [Fact]
    public void ParseDouble_follows_the_current_culture()
    {
        // Disposed at the end of this method, before the class disposes the outer en-US scope.
        using var german = new CultureScope("de-DE");
        // F6 writes "1,234568" here, so the comma must be read back as the decimal sign. In the
        // next line the point only groups thousands.
        Assert.Equal(1.234568, CollectionExtensions.ParseDouble(1.234568.ToString("F6", CultureInfo.CurrentCulture)));
        Assert.Equal(1234.5, CollectionExtensions.ParseDouble("1.234,5"));
    }

    [Fact]
    public void Integer_readers_report_errors_by_kind()
    {
        Assert.Equal(-42, CollectionExtensions.ParseInt(" -42 "));
        Assert.Throws<ArgumentNullException>(() => CollectionExtensions.ParseInt(null!));
        Assert.Throws<FormatException>(() => CollectionExtensions.ParseInt("4.2"));
        // One above int.MaxValue: well formed but out of range, hence a different exception from
        // "4.2".
        Assert.Throws<OverflowException>(() => CollectionExtensions.ParseInt("2147483648"));
        Assert.Equal(3, CollectionExtensions.SafeParseInt((string?)null, 3));
        Assert.Equal(3, CollectionExtensions.SafeParseInt("2147483648", 3));
    }

    [Fact]
    public void Hash_table_readers_use_the_value_text_and_fail_on_a_missing_value()
    {
        // The mix of a boxed int and strings shows that the readers work from a value's text and
        // not from its stored type.
        var table = new Hashtable { ["n"] = 12, ["f"] = "2.5", ["s"] = "text", ["one"] = "1", ["bool"] = "TRUE", ["yn"] = "y" };

        Assert.Equal(12, table.ParseInt("n"));
        Assert.Equal(2.5f, table.ParseFloat("f"));
        Assert.Equal(2.5, table.ParseDouble("f"));
        Assert.Equal("text", table.ParseString("s"));
        Assert.True(table.ParseBoolean("bool"));
        // The table reader gives false for "1", although the plain text reader in
        // Text_forms_of_the_flags gives true for it.
        Assert.False(table.ParseBoolean("one"));
        Assert.True(table.ParseYN("yn"));
        Assert.Throws<KeyNotFoundException>(() => table.ParseInt("missing"));
        Assert.Throws<KeyNotFoundException>(() => table.ParseString("missing"));

        // A missing key and an unreadable value lead to the same default.
        Assert.Equal(9, table.SafeParseInt("missing", 9));
        Assert.Equal(9, table.SafeParseInt("s", 9));
        Assert.Equal(1.5f, table.SafeParseFloat("s", 1.5f));
        Assert.Equal(1.5, table.SafeParseDouble("missing", 1.5));
        Assert.Equal("d", table.SafeParseString("missing", "d"));
        Assert.False(table.SafeParseYN("missing"));
        Assert.False(table.SafeParseBoolean("missing"));
        // With no default passed, a missing date becomes this fixed date and not
        // DateTime.MinValue.
        Assert.Equal(new DateTime(2015, 1, 1, 1, 1, 1), table.SafeParseDateTime("missing"));
    }

    [Fact]
    public void Text_forms_of_the_flags()
    {
        Assert.True(CollectionExtensions.ParseBoolean("1"));
        Assert.True(CollectionExtensions.ParseBoolean("True"));
        Assert.False(CollectionExtensions.ParseBoolean("yes"));
        Assert.True(CollectionExtensions.ParseYN("y"));
        // The whole text must match, so a word that merely starts with y is false.
        Assert.False(CollectionExtensions.ParseYN("yes"));
        Assert.Throws<ArgumentNullException>(() => CollectionExtensions.ParseYN(null!));
        Assert.Throws<ArgumentNullException>(() => CollectionExtensions.ParseBoolean(null!));
    }

    [Fact]
    public void Dates_are_fourteen_digits_of_unspecified_kind()
    {
        var date = CollectionExtensions.ParseDateTime("20240229235959");
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 59), date);
        // DateTime equality ignores Kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
        Assert.Equal(new DateTime(2015, 1, 1, 1, 1, 1), CollectionExtensions.SafeParseDateTime(""));
        // The Safe date reader replaces empty text only; month 13 and null still throw.
        Assert.Throws<FormatException>(() => CollectionExtensions.SafeParseDateTime("20241329000000"));
        Assert.Throws<FormatException>(() => CollectionExtensions.ParseDateTime("2024-02-29"));
        Assert.Throws<ArgumentNullException>(() => CollectionExtensions.SafeParseDateTime(null!));
    }
}
