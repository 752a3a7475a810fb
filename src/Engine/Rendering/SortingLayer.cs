namespace Engine;

/// <summary>
/// The sorting layers in drawing order: a renderer on a later layer draws over every renderer on an earlier one,
/// whatever their orders. Content may add layers after the built-in ones; an unknown name sorts as "Default".
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly string[] BuiltIn = [DefaultName, "Other"];
    private static readonly List<string> Names = new(BuiltIn);

    public static IReadOnlyList<string> layers => Names;

    /// <summary>Appends a layer drawn over all existing ones; adding an existing name changes nothing.</summary>
    public static void Add(string name)
    {
        if (!Names.Contains(name)) Names.Add(name);
    }

    /// <summary>The layer's place in the drawing order; 0 (the "Default" layer) for a name that is not a layer.</summary>
    public static int GetLayerValueFromName(string? name)
    {
        if (name is null) return 0;
        int i = Names.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    internal static void Reset()
    {
        Names.Clear();
        Names.AddRange(BuiltIn);
    }
}
