using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorel.Foundation;

/// <summary>
/// The serializer metadata of the classes that are written by their runtime type (game states,
/// web requests). Their owner adds a source-generated context for them; there is no reflection
/// fallback, so the native build reads what the development build wrote.
/// </summary>
public static class RuntimeJsonTypes
{
    private static readonly Lock gate = new();
    private static IJsonTypeInfoResolver[] resolvers = [];
    private static JsonSerializerOptions options = Build();

    /// <summary>Adds the metadata of more classes; a class already known keeps its first metadata.</summary>
    public static void Add(IJsonTypeInfoResolver resolver)
    {
        lock (gate)
        {
            resolvers = [.. resolvers, resolver];
            options = Build();
        }
    }

    /// <summary>The JSON of <paramref name="value"/> as its runtime type; "null" for none.</summary>
    /// <exception cref="NotSupportedException">No metadata was added for the value's class.</exception>
    public static string Write(object? value) =>
        value == null ? "null" : JsonSerializer.Serialize(value, options.GetTypeInfo(value.GetType()));

    /// <exception cref="JsonException">The text does not read as <paramref name="type"/>.</exception>
    /// <exception cref="NotSupportedException">No metadata was added for <paramref name="type"/>.</exception>
    public static object? Read(string json, Type type) => JsonSerializer.Deserialize(json, options.GetTypeInfo(type));

    // Public fields count as members and names match in any case, as the stored states always had it.
    private static JsonSerializerOptions Build() => new()
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(resolvers),
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = UntypedJson.StoredTextEncoder.Instance,
    };
}
