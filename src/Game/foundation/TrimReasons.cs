namespace Vorel.Foundation;

/// <summary>Why reflection over the program's own classes is safe in the native build.</summary>
internal static class TrimReasons
{
    public const string OwnTypesRooted =
        "The reflected classes are this assembly's own, which the build roots whole (TrimmerRootAssembly), so their properties and constructors are kept.";

    public const string ConvertersKept =
        "The converters are the framework's intrinsic ones and this assembly's own, named by TypeConverter attributes or registered by type literal; the assembly is rooted whole, so they are kept.";
}
