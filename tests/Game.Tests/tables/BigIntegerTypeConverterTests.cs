/*
 * Checks how BigInteger values pass through text and JSON. The constructor registers the type
 * converter before each test, and the shared options add the JSON converter, so both routes are
 * covered. Both read text they cannot parse as zero instead of throwing.
 */
using System.ComponentModel;
using System.Numerics;
using DefineStruct;
using System.Text.Json;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Tables;

public class BigIntegerTypeConverterTests
{
    /// <summary>
    /// Public fields, not properties, which is why the options set IncludeFields.
    /// </summary>
    private sealed class Holder
    {
        public BigInteger Amount;
        public BigInteger? Optional;
    }

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        Converters = { new BigIntegerJsonConverter() },
    };

    public BigIntegerTypeConverterTests()
    {
        BigIntegerExtensions.Initialize();
    }

    /// <summary>
    /// Surrounding spaces and a sign are accepted, but group separators, decimals and exponents
    /// make the whole text read as zero.
    /// </summary>
    [Theory]
    [InlineData(" -42 ", -42)]
    [InlineData("+17", 17)]
    [InlineData("12a", 0)]
    [InlineData("1,000", 0)]
    [InlineData("1.5", 0)]
    [InlineData("1e3", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Text_that_is_not_a_plain_integer_reads_zero(string? text, int expected)
    {
        Assert.Equal(new BigInteger(expected), new BigIntegerTypeConverter().DoConvertFrom(text!));
    }

    /// <summary>
    /// The amount has 41 digits, more than a JSON number read as a double could keep. The minus
    /// must stay the ASCII one even under Swedish, whose own minus differs.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    public void Json_writes_a_string_of_digits_and_reads_it_back_in_any_culture(string cultureName)
    {
        using var culture = new CultureScope(cultureName);
        var amount = -BigInteger.Pow(10, 40) - 7;
        var json = JsonSerializer.Serialize(new Holder { Amount = amount, Optional = 1234567 }, options);

        Assert.Equal("{\"Amount\":\"-10000000000000000000000000000000000000007\",\"Optional\":\"1234567\"}", json);
        var back = JsonSerializer.Deserialize<Holder>(json, options)!;
        Assert.Equal(amount, back.Amount);
        Assert.Equal(new BigInteger(1234567), back.Optional);
    }

    /// <summary>
    /// A JSON null stays null in the optional field, whereas bad text becomes zero.
    /// </summary>
    [Fact]
    public void Json_reads_an_unparsable_string_as_zero()
    {
        var back = JsonSerializer.Deserialize<Holder>("{\"Amount\":\"12a\",\"Optional\":null}", options)!;
        Assert.Equal(BigInteger.Zero, back.Amount);
        Assert.Null(back.Optional);
    }

    /// <summary>
    /// The constructor has already registered once, so this call is a repeat and must not add a
    /// second attribute.
    /// </summary>
    [Fact]
    public void A_second_registration_keeps_the_one_converter()
    {
        BigIntegerExtensions.Initialize();
        var attributes = TypeDescriptor.GetAttributes(typeof(BigInteger)).OfType<TypeConverterAttribute>().ToList();
        Assert.Single(attributes);
        Assert.IsType<BigIntegerTypeConverter>(TypeDescriptor.GetConverter(typeof(BigInteger)));
    }
}
