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
        var marked = AssemblyScan.StaticMethodsMarked<ShippedLevelsAttribute>(typeof(ShippedLevels).Assembly)
            .Where(m => m.method.GetParameters().Length == 0).ToList();
        // each game reads its own level file, side by side with the others'
        var shipped = new object?[marked.Count];
        Parallel.For(0, marked.Count, i => shipped[i] = marked[i].method.Invoke(null, null));
        var found = new Dictionary<int, IReadOnlyList<int>>();
        for (int i = 0; i < marked.Count; i++)
            if (shipped[i] is IReadOnlyList<int> { Count: > 0 } ids) found[MiniGameIds.GetGameID(marked[i].marks[0].SceneName) - 1] = ids;
        return found;
    }
}
