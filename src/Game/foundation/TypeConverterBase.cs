using System.ComponentModel;
using System.Globalization;

namespace Vorel.Foundation;

/// <summary>
/// Base of the program's text converters. Subclasses supply the two text conversions; routing
/// of anything that is not text goes to the platform converter. Context and culture are ignored.
/// </summary>
public abstract class TypeConverterBase<T> : TypeConverter
{
    protected TypeConverterBase()
    {
    }

    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
        sourceType == typeof(string) || base.CanConvertFrom(context, sourceType);

    public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
        value is string text ? DoConvertFrom(text) : base.ConvertFrom(context, culture, value);

    public override object? ConvertTo(ITypeDescriptorContext? context, CultureInfo? culture, object? value, Type destinationType) =>
        destinationType == typeof(string)
            ? DoConvertTo((T)value!)
            : base.ConvertTo(context, culture, value, destinationType);

    public virtual T DoConvertFrom(string value) => throw new NotImplementedException();

    public virtual string DoConvertTo(T value) => throw new NotImplementedException();
}
