using System.Text.Json.Serialization;

namespace Game.MiniGames.BaleGame;

/// <summary>The level file's reader, made when the game is built: a start reads the file without building a reader by reflection first.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(BaleGameLevelFile))]
internal sealed partial class BaleGameLevelJson : JsonSerializerContext;
