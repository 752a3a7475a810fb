using Game.Care.Engine.End;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2;

/// <summary>
/// The level's before-and-after: the comparison template holds the dog as it came in, scruffy, matted and muddy,
/// in front of the grooming room on the photo layer; once the finish screen has it, this takes a portrait of that
/// dog and one of the groomed dog and shows them on the board.
/// </summary>
public sealed class DogComparison : MonoBehaviour
{
    public const string TemplateKey = "Level2Prefab/EndCompare.prefab";
    public const string BeforeRoleName = "BeforeRole";
    public const string SpriteMaskName = "SpriteMask";

    /// <summary>Where the "before" dog sits: off the stage, where only the capture camera looks.</summary>
    public static readonly Vector3 BeforeRolePosition = new(-60, 0, 0);

    public const float PortraitHalfHeight = 14;
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    protected override void Start()
    {
        var dog = DogController.Ins;
        var before = transform.Find(BeforeRoleName);
        if (dog?.dogLayer.dogCenter is not { } centre || before is null || !CaptureTool.Ins.IsAlive())
        {
            Debug.LogWarning("DogComparison: no dog or no capture camera to compare.");
            return;
        }
        if (before.GetComponent<SkeletonAnimation>() is { IsValid: true } scruffy)
        {
            // posed now: the picture is taken before the template's first frame would pose it
            scruffy.AnimationState.Apply(scruffy.Skeleton);
            scruffy.Skeleton.UpdateWorldTransform();
        }
        var offset = centre.position - dog.transform.position;
        BeforePicture = CaptureTool.Ins!.Portrait(before.position + offset, PortraitHalfHeight, PortraitWidth, PortraitHeight, RenderLayers.PhotoMask, Palette.Blush);
        AfterPicture = CaptureTool.Ins.Portrait(centre.position, PortraitHalfHeight, PortraitWidth, PortraitHeight, RenderLayers.DefaultMask, Palette.Blush);
        if (AfterPicture is not null) GetComponent<ComparisonBoard>()?.Show(BeforePicture, AfterPicture);
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject("EndCompare");
        go.transform.SetParent(parent, false);
        go.AddComponent<BaseEndCompare>();
        go.AddComponent<ComparisonBoard>();
        go.AddComponent<DogComparison>();
        new GameObject(SpriteMaskName).transform.SetParent(go.transform, false);
        var before = new GameObject(BeforeRoleName);
        before.transform.SetParent(go.transform, false);
        before.transform.localPosition = BeforeRolePosition;
        before.AddComponent<SkeletonAnimation>().skeletonDataAsset = DogSkeleton.Build();
        var room = Game.Care.Engine.Scenes.LevelSceneKit.Place("Room", Level2SalonArt.Wall(), before.transform, Level2Scene.DogCenter + new Vector3(0, 0, 5), -10);
        room.transform.localScale = new Vector3(Level2Scene.BackgroundScale, Level2Scene.BackgroundScale, 1);
        for (int i = 0; i < Level2Scene.Tufts.Length; i++)
            Game.Care.Engine.Scenes.LevelSceneKit.Place("ChanMao_" + i, Level2SalonArt.MattedTuft(i), before.transform, Level2Scene.Tufts[i], Level2Scene.LayerOrder + 1);
        before.SetLayerRecursively(RenderLayers.Photo);
        return go;
    }
}
