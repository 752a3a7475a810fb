namespace Game.Care.Engine.Painting;

/// <summary>
/// The shared source materials that painting copies, from the first scene's asset holder: the plain sprite, the
/// sprite seen through a mask, and the pen. Without a holder (a scene run on its own) the engine's own are used.
/// </summary>
internal static class PaintMaterials
{
    public static Material SpriteDefault => Holder?.matSpriteDefault ?? BuiltinMaterials.Default;
    public static Material SpriteMask => Holder?.matSpriteMask ?? BuiltinMaterials.Find(BuiltinMaterials.SpriteMask)!;
    public static Material Pen => Holder?.matSpritePen ?? BuiltinMaterials.Find(BuiltinMaterials.Pen)!;

    private static AssetsHolder? Holder => AssetsHolder.Ins.IsAlive() ? AssetsHolder.Ins : null;
}
