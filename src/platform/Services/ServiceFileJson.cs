using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The service files' JSON contracts, made when the engine is compiled rather than by reflection on the first read: the
/// reflection path cost about 50 ms of the start-up, most of it compiling the serializer's code for these records.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(RatePromptRecord))]
[JsonSerializable(typeof(NotificationFileContent))]
internal sealed partial class ServiceFileJson : JsonSerializerContext;
