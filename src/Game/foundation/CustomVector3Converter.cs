using System.Globalization;

namespace Vorel.Foundation;

/// <summary>"x, y, z" or "x, y"; any other count of pieces is the zero vector, an unreadable piece 0.</summary>
public class CustomVector3Converter : TypeConverterBase<CustomVector3>
{
    public CustomVector3Converter()
    {
    }

    public override CustomVector3 DoConvertFrom(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return default;
        }
        var pieces = value.Split(',');
        return pieces.Length switch
        {
            3 => new CustomVector3(Component(pieces[0]), Component(pieces[1]), Component(pieces[2])),
            2 => new CustomVector3(Component(pieces[0]), Component(pieces[1]), 0f),
            _ => default,
        };
    }

    private static float Component(string piece) =>
        float.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.CurrentCulture, out var result) ? result : 0f;
}
