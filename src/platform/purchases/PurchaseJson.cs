using System.Text.Json.Serialization;

namespace DeepDrill.Platform;

/// <summary>The JSON form of the catalogue and the ledger, generated at build time to keep start-up quick.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    WriteIndented = true)]
[JsonSerializable(typeof(ProductCatalog))]
[JsonSerializable(typeof(List<LedgerEntry>))]
internal sealed partial class PurchaseJson : JsonSerializerContext;
