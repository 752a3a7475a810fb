namespace Game.Core;

/// <summary>
/// The <c>Ins</c> of every scene-component manager that has had one since the process started, so a session's reset
/// empties them without finding the managers among the game's types first (the others are still empty).
/// </summary>
public static class SingletonSlots
{
    private static readonly List<Action> Emptiers = new();

    /// <summary><typeparamref name="T"/>'s slot has been filled: <paramref name="empty"/> empties it at every reset from now on.</summary>
    public static void Filled<T>(Action empty) where T : SingletonMono<T>
    {
        if (Listed<T>.Once) return;
        Listed<T>.Once = true;
        lock (Emptiers) Emptiers.Add(empty);
    }

    /// <summary>Empties every slot filled since the process started.</summary>
    public static void EmptyAll()
    {
        lock (Emptiers)
            foreach (var empty in Emptiers) empty();
    }

    private static class Listed<T>
    {
        public static bool Once;
    }
}
