namespace Game.Core;

/// <summary>Shared assets of the first scene that the painting engine and the make-up mode read.</summary>
public sealed class AssetsHolder : SingletonMono<AssetsHolder>
{
    public Material? matSpriteDefault;
    public Material? matSpriteMask;
    public Material? matSpritePen;

    /// <summary>The make-up mode's task configuration; its content comes with the make-up mode.</summary>
    public TextAsset? textAssetTaskConfig;

    /// <summary>Makes the holder's object with the engine's sprite, mask and pen materials.</summary>
    public static AssetsHolder CreateObject()
    {
        var holder = new GameObject(nameof(AssetsHolder)).AddComponent<AssetsHolder>();
        holder.matSpriteDefault = BuiltinMaterials.Default;
        holder.matSpriteMask = BuiltinMaterials.Find(BuiltinMaterials.SpriteMask);
        holder.matSpritePen = BuiltinMaterials.Find(BuiltinMaterials.Pen);
        DontDestroyOnLoad(holder.gameObject);
        return holder;
    }
}
