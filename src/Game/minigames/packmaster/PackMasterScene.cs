using Game.Care.Engine.Scenes;

namespace Game.MiniGames.PackMaster;

/// <summary>The puzzle's scene: the room behind the box; the module builds each level into it.</summary>
public static class PackMasterScene
{
    public const int BackgroundOrder = -10;

    [SceneBuilder(StrConst.PackMaster)]
    private static void Build(Scene scene) =>
        LevelSceneKit.Place(MiniGameBaseModule.GameBgName, PackMasterArt.Background(), null, new Vector3(0, 0, 5), BackgroundOrder);
}
