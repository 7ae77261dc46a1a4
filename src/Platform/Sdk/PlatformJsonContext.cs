using System.Text.Json;
using System.Text.Json.Serialization;

namespace TorvaneMine.Platform.Sdk;

/// <summary>platform.json: names in any case, comments and trailing commas allowed, outcomes in camel case.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(AdShowOutcomeJsonConverter)])]
[JsonSerializable(typeof(PlatformSettings))]
internal sealed partial class PlatformSettingsJsonContext : JsonSerializerContext;

internal sealed class AdShowOutcomeJsonConverter() : JsonStringEnumConverter<AdShowOutcome>(JsonNamingPolicy.CamelCase);

/// <summary>notifications.json: indented, camel-case names.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(List<FileLocalNotifications.Row>))]
internal sealed partial class NotificationsJsonContext : JsonSerializerContext;
