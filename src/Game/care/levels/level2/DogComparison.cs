using Game.Care.Engine.End;
using Game.Care.Engine.Scenes;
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

    public const float PortraitHalfHeight = 14;
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    protected override void Start()
    {
        var dog = DogController.Ins;
        var before = transform.Find(BeforeRoleComparison.BeforeRoleName);
        if (dog is null || before is null || GetComponent<BaseEndCompare>() is not { } compare || !CaptureTool.Ins.IsAlive())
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
        (BeforePicture, AfterPicture) = BeforeRoleComparison.Show(compare, before, dog, (Vector2)Level2Scene.DogCenter,
            PortraitHalfHeight, PortraitWidth, PortraitHeight);
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var go = BeforeRoleComparison.Build<BaseEndCompare>(parent, before =>
        {
            before.AddComponent<SkeletonAnimation>().skeletonDataAsset = DogSkeleton.Build();
            var room = LevelSceneKit.Place("Room", Level2SalonArt.Wall(), before.transform, Level2Scene.DogCenter + new Vector3(0, 0, 5), -10);
            room.transform.localScale = new Vector3(Level2Scene.BackgroundScale, Level2Scene.BackgroundScale, 1);
            for (int i = 0; i < Level2Scene.Tufts.Length; i++)
                LevelSceneKit.Place("ChanMao_" + i, Level2SalonArt.MattedTuft(i), before.transform, Level2Scene.Tufts[i], Level2Scene.LayerOrder + 1);
        });
        go.AddComponent<DogComparison>();
        return go;
    }
}
