using System.Text.Json.Serialization;

namespace Game.Core;

/// <summary>
/// The main configuration's contract, made when the game is built: a start reads the file without building it by
/// reflection first. The reader's own settings (letter case, numbers in quotes, the lenient switches) stay with it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(ConfigModel))]
internal sealed partial class ConfigModelJson : JsonSerializerContext;
