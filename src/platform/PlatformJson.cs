using System.Text.Json.Serialization;

namespace DeepDrill.Platform;

/// <summary>The JSON form of the catalogue and the services' files, generated at build time for a quick start.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    WriteIndented = true)]
[JsonSerializable(typeof(ProductCatalog))]
[JsonSerializable(typeof(List<LedgerEntry>))]
[JsonSerializable(typeof(Dictionary<int, Notification>))]
internal sealed partial class PlatformJson : JsonSerializerContext;
