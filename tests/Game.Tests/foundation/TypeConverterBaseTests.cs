/*
 * Tests a base class for type converters that passes text to DoConvertFrom and checks the types
 * before converting. Two small converters show both sides: one overrides DoConvertFrom and counts
 * its calls, the other overrides nothing and so reaches the defaults, which throw
 * NotImplementedException. The last test goes through TypeDescriptor, as framework callers do, for
 * two registered types.
 */
using System.ComponentModel;
using System.Globalization;
using System.Numerics;
using DefineStruct;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class TypeConverterBaseTests
{
    public sealed class Counted(string text)
    {
        public string Text { get; } = text;
    }

    private sealed class CountingConverter : TypeConverterBase<Counted>
    {
        public int Calls { get; private set; }

        public override Counted DoConvertFrom(string value)
        {
            Calls++;
            return new Counted(value);
        }
    }

    private sealed class BareConverter : TypeConverterBase<int>;

    [Fact]
    public void Text_goes_to_DoConvertFrom_once_and_other_input_never_does()
    {
        var converter = new CountingConverter();
        Assert.True(converter.CanConvertFrom(null, typeof(string)));
        Assert.False(converter.CanConvertFrom(null, typeof(int)));

        // DoConvertFrom receives just the text, so the culture passed here does not reach it.
        var result = Assert.IsType<Counted>(converter.ConvertFrom(null, CultureInfo.GetCultureInfo("fr-FR"), "abc"));
        Assert.Equal("abc", result.Text);
        Assert.Equal(1, converter.Calls);

        Assert.Throws<NotSupportedException>(() => converter.ConvertFrom(null, null, 5));
        Assert.Throws<NotSupportedException>(() => converter.ConvertFrom(null, null, null!));
        // The number and the null were turned away before DoConvertFrom, so the count is still 1.
        Assert.Equal(1, converter.Calls);
    }

    [Fact]
    public void Conversions_not_overridden_are_not_implemented()
    {
        var converter = new BareConverter();
        // CanConvertTo answers by target type alone, so it says true although the conversion below
        // throws.
        Assert.True(converter.CanConvertTo(null, typeof(string)));
        Assert.Throws<NotImplementedException>(() => converter.ConvertFrom(null, null, "1"));
        Assert.Throws<NotImplementedException>(() => converter.ConvertTo(null, null, 1, typeof(string)));
        // The source value is cast to the converter's type first, so a wrong source gives
        // InvalidCastException; an unsupported target gives NotSupportedException.
        Assert.Throws<InvalidCastException>(() => converter.ConvertTo(null, null, "not an int", typeof(string)));
        Assert.Throws<NotSupportedException>(() => converter.ConvertTo(null, null, 1, typeof(double)));
    }

    [Fact]
    public void Registered_converters_are_reached_through_the_registry_whatever_the_culture()
    {
        // Must run before the lookup, so that the BigInteger converter is registered by then.
        BigIntegerExtensions.Initialize();
        var big = TypeDescriptor.GetConverter(typeof(BigInteger));
        // Thirty digits exceed both long and the precision of double, so a conversion through
        // either would change the value.
        var value = BigInteger.Parse("-123456789012345678901234567890", CultureInfo.InvariantCulture);
        foreach (var culture in new[] { CultureInfo.InvariantCulture, CultureInfo.GetCultureInfo("de-DE"), CultureInfo.GetCultureInfo("ar-SA") })
        {
            Assert.Equal("-123456789012345678901234567890", big.ConvertTo(null, culture, value, typeof(string)));
            Assert.Equal(value, big.ConvertFrom(null, culture, "-123456789012345678901234567890"));
        }

        var flag = TypeDescriptor.GetConverter(typeof(CustomBoolean));
        Assert.True(flag.CanConvertFrom(typeof(string)));
        Assert.True((CustomBoolean)flag.ConvertFrom("yes")!);
        // ConvertToString ends in ConvertTo, which this converter does not support, so reading
        // from text is its one working direction.
        Assert.Throws<NotImplementedException>(() => flag.ConvertToString(CustomBoolean.True));
    }
}
