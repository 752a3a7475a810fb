using Game.Care.Engine.Scenes;

namespace Game.MiniGames.BaleGame;

/// <summary>The game's scene: the dressing table behind the box; the module builds each level into it.</summary>
public static class BaleGameScene
{
    public const int BackgroundOrder = -10;

    [SceneBuilder(StrConst.BaleGame)]
    private static void Build(Scene scene) =>
        LevelSceneKit.Place(MiniGameBaseModule.GameBgName, BaleGameArt.Background(), null, new Vector3(0, 0, 5), BackgroundOrder);
}
