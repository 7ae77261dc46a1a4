using System.Globalization;
using System.Numerics;
using Vorel.Foundation;

namespace DefineStruct;

/// <summary>Big integers as plain decimal text, always in the invariant culture (the save format).</summary>
public sealed class BigIntegerTypeConverter : TypeConverterBase<BigInteger>
{
    public override BigInteger DoConvertFrom(string value) =>
        BigInteger.TryParse(value, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out var result) ? result : BigInteger.Zero;

    public override string DoConvertTo(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}
