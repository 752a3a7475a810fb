using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level7;

/// <summary>
/// The feather step's group: the salon wall behind her side face relaxing (and a still copy of it), the canal seen from inside with the
/// last specks on it, the camera points, and the points where the feather stick enters the canal and stops inside.
/// </summary>
public static class Level7FeatherScene
{
    public static readonly Vector3 FeatherPosition = new(90, 0, 0);
    public const int WallOrder = 1;
    public const float WallScale = 1.6f;
    public const int FaceOrder = 3;
    public const int InsideOrder = 3;
    public const int SpecksOrder = 4;

    /// <summary>The stick enters from above the view and stops with its plume over the specks.</summary>
    public static readonly Vector3 EnterLocal = new(0, 22, 0);
    public static readonly Vector3 StopLocal = new(1.5f, 2, 0);

    public static void Build(earController layers)
    {
        var group = new GameObject(Level7Nodes.Step7);
        group.transform.position = FeatherPosition;
        layers.Step7 = group;
        for (int i = 0; i < 3; i++) layers.centerTransform.Add(Node("CenterTransform" + i, group.transform, Vector3.zero));
        Place("Wall", Level7Art.Wall(), group.transform, Vector3.zero, WallOrder).transform.localScale = new Vector3(WallScale, WallScale, 1);
        layers.roleCeLian = Place("RoleCeLian", Level7CanalArt.Profile(), group.transform, Vector3.zero, FaceOrder).gameObject;
        Place("Body", Level7CanalArt.ProfileBody(), layers.roleCeLian.transform, Level7CanalArt.ProfileBodyLocal, FaceOrder - 1);
        var face = new GameObject("RoleAnim");
        face.transform.SetParent(group.transform, false);
        var anim = face.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = RelaxSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = FaceOrder + 1;
        layers.roleAnim = anim;
        var inside = Place("ErDaoAll", Level7CanalArt.Inside(), group.transform, Vector3.zero, InsideOrder);
        layers.erDaoAll = inside.gameObject;
        layers.SuiSui = Place(Level7Nodes.Specks, Level7CanalArt.Specks(), inside.transform, Level7CanalArt.InFrame(Level7CanalArt.SpecksCentre), SpecksOrder);
        layers.eMaoBangTransform.AddRange([Node("EMaoBangIn", group.transform, EnterLocal), Node("EMaoBangStop", group.transform, StopLocal)]);
        group.SetActive(false);
    }
}
