using System.Text.Json.Serialization;

namespace Hatchery.Game.Data;

/// <summary>
/// The save file's JSON shapes, read and written by code made at build time: the same text as
/// the reflection-based serializer gives, without its warm-up on the first read at start-up.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SavedDataParserPairs))]
[JsonSerializable(typeof(ObjectInfo))]
internal sealed partial class SaveJson : JsonSerializerContext;
