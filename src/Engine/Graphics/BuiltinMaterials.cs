namespace Engine;

/// <summary>
/// The engine's shared materials by name. Built-in names resolve to one shared instance each (made on first
/// use); content can register more. Code that changes properties works on a copy: <c>new Material(shared)</c>.
/// </summary>
public static class BuiltinMaterials
{
    public const string SpritesDefault = "Sprites-Default";
    public const string SpriteMask = "SpriteMask";
    public const string Pen = "Pen";
    public const string DotLine = "DotLine";
    public const string ScreenWarp = "ScreenWarp";

    private static readonly Dictionary<string, ShaderKind> BuiltinKinds = new()
    {
        [SpritesDefault] = ShaderKind.Default,
        [SpriteMask] = ShaderKind.SpriteMask,
        [Pen] = ShaderKind.Pen,
        [DotLine] = ShaderKind.DotLine,
        [ScreenWarp] = ShaderKind.ScreenWarp,
    };

    private static readonly Dictionary<string, Material> Materials = new();

    public static Material Default => Find(SpritesDefault)!;

    /// <summary>The shared material of that name, or null when there is none.</summary>
    public static Material? Find(string name)
    {
        if (Materials.TryGetValue(name, out var material)) return material;
        if (!BuiltinKinds.TryGetValue(name, out var kind)) return null;
        return Materials[name] = new Material(kind, name);
    }

    /// <summary>Makes a material findable by name, replacing any earlier one of that name.</summary>
    public static void Register(string name, Material material) => Materials[name] = material;

    /// <summary>Forgets registered materials and changes made to the shared ones (a new engine session).</summary>
    internal static void Reset() => Materials.Clear();
}
