namespace Game.Core;

/// <summary>Shared assets of the first scene that the painting engine and the make-up mode read.</summary>
public sealed class AssetsHolder : SingletonMono<AssetsHolder>
{
    public Material? matSpriteDefault;
    public Material? matSpriteMask;
    public Material? matSpritePen;

    /// <summary>The packed file of the make-up mode's tasks, shared by all its clients.</summary>
    public const string TaskConfigFile = "MakeUp/TaskConfig.json";

    /// <summary>The make-up mode's task configuration; null, with the reason logged, when its file cannot be read.</summary>
    public TextAsset? textAssetTaskConfig;

    /// <summary>Makes the holder's object with the engine's sprite, mask and pen materials.</summary>
    public static AssetsHolder CreateObject()
    {
        var holder = new GameObject(nameof(AssetsHolder)).AddComponent<AssetsHolder>();
        holder.matSpriteDefault = BuiltinMaterials.Default;
        holder.matSpriteMask = BuiltinMaterials.Find(BuiltinMaterials.SpriteMask);
        holder.matSpritePen = BuiltinMaterials.Find(BuiltinMaterials.Pen);
        holder.textAssetTaskConfig = ReadPacked(TaskConfigFile);
        DontDestroyOnLoad(holder.gameObject);
        return holder;
    }

    private static TextAsset? ReadPacked(string file)
    {
        try
        {
            return new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(Path.Combine(Application.streamingAssetsPath, file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The packed file {file} cannot be read: {e.Message}");
            return null;
        }
    }
}
