using Game.MakeUp.Art;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Game.MakeUp;

/// <summary>
/// The make-up scene: the backdrop the task chooses (the first until then), the point of the wide view, the guide
/// outline, the capture camera and the event system. The client comes in with her template once the module loads.
/// </summary>
public static class MakeUpScene
{
    public const string SceneName = "MakeUp";
    public const string BackgroundName = "MakeUpBG";
    public static readonly Vector3 BackgroundPosition = new(0, 4, 5);

    /// <summary>The middle of her face, where the tools and the wide view look.</summary>
    public static readonly Vector3 FaceView = new(0, 6.5f, 0);

    public const int BackgroundOrder = -20;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        var background = Place(BackgroundName, MakeUpBackgroundArt.Of(0), null, BackgroundPosition, BackgroundOrder);
        var load = background.gameObject.AddComponent<MakeUpBGLoad>();
        load.obj = Node("CapPos", background.transform, FaceView - BackgroundPosition);
        GuideCaptureAndInput();
    }
}
