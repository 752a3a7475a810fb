using Core.Extension;
using Game.Care.Engine.End;
using Game.Care.Engine.Scenes;
using Logic.Level10._RoleController;

namespace Logic.Level10;

/// <summary>
/// Care level 10's comparison: "BeforeRole" is the client as she came, dry hair and a flaky scalp, in front of the
/// same backdrop as the client as she now is; the finish screen wipes between the two. Neither shows wet hair.
/// </summary>
public sealed class Level10EndCompare : BeforeAfterComparison
{
    public const string TemplateKey = "Level10Prefab/EndCompare.prefab";

    public static readonly Vector2 PortraitCentre = new(0, 2.5f);
    public const float PortraitHalfHeight = 6.5f;

    /// <summary>The treated client the comparison shows: the stage's front view unless the template gives one.</summary>
    public SkeletonAnimation? animRole;

    protected override Vector2 Centre => PortraitCentre;
    protected override float HalfHeight => PortraitHalfHeight;

    protected override Component? Ready(Transform beforeRole)
    {
        if (Role10Controller.Ins is not { spZhengMian: { } client } role || beforeRole.GetComponent<SkeletonAnimation>() is not { } before) return null;
        animRole ??= client;
        foreach (var name in role.allShiTouFa) SkelAnimExtension.CloseSlot(animRole, name);
        foreach (var name in role.allShiTouFa) SkelAnimExtension.CloseSlot(before, name);
        // the two photos differ only in her: the before copy stands in front of the backdrop the stage shows now
        foreach (var (stage, copy) in new[] { (role.objMainBg, SalonCopy), (role.objXiTouBg, WashCopy) })
            before.transform.Find(copy)?.gameObject.SetActive(stage is { } shown && shown.activeSelf);
        return animRole;
    }

    private const string SalonCopy = "MainBg", WashCopy = "XiTouBg";

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<Level10EndCompare>(parent, before =>
    {
        before.AddComponent<SkeletonAnimation>().skeletonDataAsset = ZhengMianSkeleton.Build();
        LevelSceneKit.Place("TouPiXie", Level10Art.FrontFlakes(), before.transform, Level10Scene.FlakesAt, Level10Scene.LayerOrder);
        LevelSceneKit.Place(SalonCopy, Level10SceneArt.Salon(), before.transform, Level10Scene.BackdropAt, Level10Scene.BackOrder);
        LevelSceneKit.Place(WashCopy, Level10SceneArt.WashPlace(), before.transform, Level10Scene.BackdropAt, Level10Scene.BackOrder);
    });
}
