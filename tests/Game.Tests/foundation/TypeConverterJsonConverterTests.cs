using System.Globalization;
using System.ComponentModel;
using System.Numerics;
using DefineStruct;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

[Collection("Global state")]
public sealed class TypeConverterJsonConverterTests
{
    [TypeConverter(typeof(TagConverter))]
    public sealed class Tag(string name)
    {
        public string Name { get; } = name;
    }

    public sealed class TagConverter : TypeConverterBase<Tag>
    {
        public override Tag DoConvertFrom(string value) => new(value.TrimStart('#'));

        public override string DoConvertTo(Tag value) => "#" + value.Name;
    }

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

    private static readonly JsonSerializerSettings Options = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        Converters = { TypeConverterJsonConverter.Instance },
    };

    [Fact]
    public void Converted_types_round_trip_as_json_strings_and_others_stay_plain()
    {
        BigIntegerExtensions.Initialize();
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

        var json = JsonConvert.SerializeObject(document, Options);
        var tree = JObject.Parse(json);
        Assert.Equal(JTokenType.String, tree["Label"]!.Type);
        Assert.Equal("#gold", (string?)tree["Label"]);
        Assert.Equal(JTokenType.Null, tree["Missing"]!.Type);
        Assert.Equal(huge.ToString(CultureInfo.InvariantCulture), (string?)tree["Amount"]);
        Assert.Equal("-5", (string?)tree["Optional"]);
        Assert.Equal(JTokenType.Null, tree["Absent"]!.Type);
        Assert.All(tree["Amounts"]!, t => Assert.Equal(JTokenType.String, t.Type));
        Assert.Equal(JTokenType.Integer, tree["Plain"]!.Type);

        var back = JsonConvert.DeserializeObject<Document>(json, Options)!;
        Assert.Equal("gold", back.Label!.Name);
        Assert.Null(back.Missing);
        Assert.Equal(huge, back.Amount);
        Assert.Equal(-5, back.Optional);
        Assert.Null(back.Absent);
        Assert.Equal([BigInteger.One, huge], back.Amounts);
        Assert.Equal(3, back.Plain);
        Assert.Equal("t", back.Text);
    }

    [Fact]
    public void Bare_numbers_and_null_are_read_into_big_integers()
    {
        BigIntegerExtensions.Initialize();
        var back = JsonConvert.DeserializeObject<Document>(
            """{"Amount": 123456789012345678901234567890, "Optional": 12, "Absent": null}""", Options)!;
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890", CultureInfo.InvariantCulture), back.Amount);
        Assert.Equal(12, back.Optional);
        Assert.Null(back.Absent);

        Assert.Equal(BigInteger.Zero, JsonConvert.DeserializeObject<Document>("""{"Amount": null}""", Options)!.Amount);
    }

    [Fact]
    public void Types_without_a_converter_base_are_left_to_the_serializer()
    {
        Assert.False(TypeConverterJsonConverter.Instance.CanConvert(typeof(int)));
        Assert.False(TypeConverterJsonConverter.Instance.CanConvert(typeof(string)));
        Assert.False(TypeConverterJsonConverter.Instance.CanConvert(typeof(DateTime)));
        Assert.True(TypeConverterJsonConverter.Instance.CanConvert(typeof(Tag)));
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Document>("""{"Label": {}}""", Options));
    }
}
