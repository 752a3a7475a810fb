namespace Engine;

/// <summary>
/// Stamps that order what draws by when it was made, later after earlier: sprite and mesh renderers and both kinds
/// of camera draw from one count, so their order holds across the two.
/// </summary>
internal static class CreationStamps
{
    private static long _next;

    internal static long Next() => _next++;

    internal static void Reset() => _next = 0;
}
