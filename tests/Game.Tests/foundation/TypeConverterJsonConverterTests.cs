/*
 * Checks how System.Text.Json reads and writes values that have their own string converter. Tag,
 * with TagConverter and TagJsonConverter, is a small sample type, while BigInteger goes through
 * BigIntegerJsonConverter. Document mixes both with nullable, list and ordinary members. The tests
 * call the serializer with the shared Options, so the converters run the way the serializer picks
 * them, not by direct calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using TorvaneMine.Player;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class TypeConverterJsonConverterTests
{
    public sealed class Tag(string name)
    {
        public string Name { get; } = name;
    }

    public sealed class TagConverter : TypeConverterBase<Tag>
    {
        /// <summary>
        /// Strips the mark that DoConvertTo adds, so "#gold" becomes "gold". TrimStart takes off
        /// all leading marks, so sample names must not begin with '#' themselves.
        /// </summary>
        public override Tag DoConvertFrom(string value) => new(value.TrimStart('#'));

        public override string DoConvertTo(Tag value) => "#" + value.Name;
    }

    public sealed class TagJsonConverter() : TypeConverterJsonConverter<Tag>(new TagConverter());

    public sealed class Document
    {
        public Tag? Label;
        public Tag? Missing;
        public BigInteger Amount;
        public BigInteger? Optional;
        public BigInteger? Absent;
        public List<BigInteger> Amounts = [];
        public int Plain;
        public string Text = "";
    }

    /// <summary>
    /// Document exposes fields, which the serializer skips unless IncludeFields is set; without it
    /// the JSON would be empty and nothing would be read back.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new TagJsonConverter(), new BigIntegerJsonConverter() },
    };

    [Fact]
    public void Converted_types_round_trip_as_json_strings_and_others_stay_plain()
    {
        // Has 31 digits, more than a long can hold or a double can keep exactly, so a detour
        // through either type would change the value.
        var huge = BigInteger.Pow(10, 30) + 7;
        var document = new Document
        {
            Label = new Tag("gold"),
            Amount = huge,
            Optional = -5,
            Amounts = [1, huge],
            Plain = 3,
            Text = "t",
        };

        var json = JsonSerializer.Serialize(document, Options);
        var tree = JsonNode.Parse(json)!;
        Assert.Equal("#gold", (string?)tree["Label"]);
        Assert.Null(tree["Missing"]);
        Assert.Equal(huge.ToString(CultureInfo.InvariantCulture), (string?)tree["Amount"]);
        Assert.Equal("-5", (string?)tree["Optional"]);
        Assert.Null(tree["Absent"]);
        Assert.All(tree["Amounts"]!.AsArray(), t => Assert.Equal(JsonValueKind.String, t!.GetValueKind()));
        Assert.Equal(JsonValueKind.Number, tree["Plain"]!.GetValueKind());

        var back = JsonSerializer.Deserialize<Document>(json, Options)!;
        Assert.Equal("gold", back.Label!.Name);
        Assert.Null(back.Missing);
        Assert.Equal(huge, back.Amount);
        Assert.Equal(-5, back.Optional);
        Assert.Null(back.Absent);
        Assert.Equal([BigInteger.One, huge], back.Amounts);
        Assert.Equal(3, back.Plain);
        Assert.Equal("t", back.Text);
    }

    /// <summary>
    /// Unquoted numbers keep all their digits, and exponent form is expanded, so 1.5E3 gives 1500.
    /// For the non-nullable Amount, null and true end as zero instead of failing.
    /// </summary>
    [Theory]
    [InlineData("""{"Amount": 123456789012345678901234567890}""", "123456789012345678901234567890")]
    [InlineData("""{"Amount": 1.5E3}""", "1500")]
    [InlineData("""{"Amount": null}""", "0")]
    [InlineData("""{"Amount": true}""", "0")]
    public void Bare_numbers_words_and_null_are_read_through_the_converter(string json, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected, CultureInfo.InvariantCulture), JsonSerializer.Deserialize<Document>(json, Options)!.Amount);
    }

    [Fact]
    public void Null_reads_as_none_and_a_nested_value_is_refused()
    {
        var back = JsonSerializer.Deserialize<Document>("""{"Optional": 12, "Absent": null, "Label": null}""", Options)!;
        Assert.Equal(12, back.Optional);
        Assert.Null(back.Absent);
        Assert.Null(back.Label);
        // A converted type has to come from a single JSON value; an object in its place raises
        // JsonException.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Document>("""{"Label": {}}""", Options));
    }
}
