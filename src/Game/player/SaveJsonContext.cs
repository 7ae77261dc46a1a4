using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using DefineStruct;
using Vorel.Foundation;

namespace TorvaneMine.Player;

/// <summary>
/// The serializer metadata of the player document, made at build time so the native build needs
/// no reflection to read a save. Members are the public fields in declaration order.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserField))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}

/// <summary>How the player document is written and read.</summary>
internal static class SaveJson
{
    /// <summary>
    /// The options of the saved form. Reading is as lenient as it always was: member names in any
    /// case, numbers also as strings.
    /// </summary>
    public static readonly JsonSerializerOptions SaveOptions = new()
    {
        TypeInfoResolver = SaveJsonContext.Default.WithAddedModifier(KeepDateOnNull),
        Converters = { new BigIntegerJsonConverter(), new SaveDateTimeConverter() },
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        IncludeFields = true,
    };

    public static readonly JsonTypeInfo<UserField> Document = (JsonTypeInfo<UserField>)SaveOptions.GetTypeInfo(typeof(UserField));

    // A null date leaves the member as its constructor made it, as a missing one does.
    private static void KeepDateOnNull(JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
        {
            if (property.PropertyType == typeof(DateTime) && property.Set is { } set)
            {
                property.Set = (target, value) =>
                {
                    if (!SaveDateTimeConverter.TakeReadNull())
                    {
                        set(target, value);
                    }
                };
            }
        }
    }
}

/// <summary>Big integers as strings of digits, through their table converter.</summary>
internal sealed class BigIntegerJsonConverter() : TypeConverterJsonConverter<BigInteger>(new BigIntegerTypeConverter());
