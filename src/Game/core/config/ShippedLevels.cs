namespace Game.Core;

/// <summary>
/// The level ids each mini-game ships, by its index in the configured level orders, from the methods marked with
/// <see cref="ShippedLevelsAttribute"/>. A game that marks none ships whatever the configuration names. Asked once: the
/// ids come from code and packed data, which do not change while the game runs.
/// </summary>
public static class ShippedLevels
{
    private static readonly Lazy<Dictionary<int, IReadOnlyList<int>>> Found = new(Find);

    public static IReadOnlyList<int>? Of(int gameIndex) => Found.Value.TryGetValue(gameIndex, out var ids) ? ids : null;

    private static Dictionary<int, IReadOnlyList<int>> Find()
    {
        var found = new Dictionary<int, IReadOnlyList<int>>();
        foreach (var (method, marks) in AssemblyScan.StaticMethodsMarked<ShippedLevelsAttribute>(typeof(ShippedLevels).Assembly))
            if (method.GetParameters().Length == 0 && method.Invoke(null, null) is IReadOnlyList<int> { Count: > 0 } ids)
                found[MiniGameIds.GetGameID(marks[0].SceneName) - 1] = ids;
        return found;
    }
}
