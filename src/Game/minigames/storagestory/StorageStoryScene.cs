using Game.Care.Engine.Scenes;

namespace Game.MiniGames.StorageStory;

/// <summary>The game's scene: the room behind the box; the module builds each level into it.</summary>
public static class StorageStoryScene
{
    public const int BackgroundOrder = -10;

    [SceneBuilder(StrConst.StorageStory)]
    private static void Build(Scene scene) =>
        LevelSceneKit.Place(MiniGameBaseModule.GameBgName, StorageStoryArt.Background(), null, new Vector3(0, 0, 5), BackgroundOrder);
}
