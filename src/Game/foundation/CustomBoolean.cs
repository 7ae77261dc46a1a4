/*
 * Wraps a bool so that the converter named on the struct decides how text becomes a flag, while
 * implicit conversions both ways let code treat it as a bool; the default value is false.
 */
using System.ComponentModel;

namespace Vorel.Foundation;

/// <summary>A yes/no flag read leniently from text (true, yes, y, 1, -1).</summary>
[TypeConverter(typeof(CustomBooleanTypeConverter))]
public readonly struct CustomBoolean
{
    public static readonly CustomBoolean False = new(false);
    public static readonly CustomBoolean True = new(true);

    private readonly bool value;

    public CustomBoolean(bool value) => this.value = value;

    public static implicit operator CustomBoolean(bool value) => value ? True : False;

    public static implicit operator bool(CustomBoolean value) => value.value;
}
