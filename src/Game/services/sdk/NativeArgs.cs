using System.Text.Json;

namespace OrvynSDK;

/// <summary>The argument list of an analytics call as the native layer takes it: a JSON array, or empty for none.</summary>
static class NativeArgs
{
    public static string ToText(IReadOnlyCollection<object>? args) => args == null || args.Count == 0 ? "" : JsonSerializer.Serialize(args);
}
