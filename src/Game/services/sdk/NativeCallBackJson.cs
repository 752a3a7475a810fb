using System.Text.Json.Serialization;

namespace OrvynSDK;

/// <summary>The native layer's message contract, made when the game is built: the first callback of a start builds no reader by reflection.</summary>
[JsonSerializable(typeof(NativeCallBackData))]
internal sealed partial class NativeCallBackJson : JsonSerializerContext;
