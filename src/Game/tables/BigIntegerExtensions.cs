/*
 * Registers the BigInteger converter, then clears the JSON converter cache.
 */
using System.ComponentModel;
using System.Numerics;
using Vorel.Foundation;

namespace DefineStruct;

public static partial class BigIntegerExtensions
{
    private static bool initialized;

    /// <summary>Registers the big-integer text converter once per process.</summary>
    public static void Initialize()
    {
        if (initialized)
        {
            return;
        }
        TypeDescriptor.AddAttributes(typeof(BigInteger), new TypeConverterAttribute(typeof(BigIntegerTypeConverter)));
        TypeConverterJsonConverter.ClearCache();
        // Set last, so if a step above throws, the next call tries again instead of skipping the
        // registration.
        initialized = true;
    }
}
