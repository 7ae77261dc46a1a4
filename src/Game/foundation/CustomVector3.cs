/*
 * Holds a System.Numerics vector behind x, y and z properties that can be set one at a time, and
 * names the converter that builds it from text. It becomes a Vector3 implicitly; the way back
 * takes a constructor call.
 */
using System.ComponentModel;
using System.Numerics;

namespace Vorel.Foundation;

[TypeConverter(typeof(CustomVector3Converter))]
public struct CustomVector3
{
    private Vector3 internalVector;

    public CustomVector3(float x, float y, float z) => internalVector = new Vector3(x, y, z);

    public CustomVector3(Vector3 vector) => internalVector = vector;

    public float x
    {
        readonly get => internalVector.X;
        set => internalVector.X = value;
    }

    public float y
    {
        readonly get => internalVector.Y;
        set => internalVector.Y = value;
    }

    public float z
    {
        readonly get => internalVector.Z;
        set => internalVector.Z = value;
    }

    public static implicit operator Vector3(CustomVector3 value) => value.internalVector;
}
