using System.Text.Json.Serialization;

namespace Game.MiniGames.StorageStory;

/// <summary>The level file's reader, made when the game is built: a start reads the file without building a reader by reflection first.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(StorageStoryLevelFile))]
internal sealed partial class StorageStoryLevelJson : JsonSerializerContext;
