using Core.Extension;
using Game.Care.Engine.End;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6;

/// <summary>
/// Care level 6's comparison: the foot's layers go back to how it came in (red, dirty-nailed, wounded, hairy, no
/// oil) and "BeforeRole" takes their picture, while the client keeps its treated one; the finish screen shows the
/// sore foot beside the cared-for one.
/// </summary>
public sealed class EndCompare : BeforeAfterComparison
{
    public const string TemplateKey = "Level6Prefab/EndCompare.prefab";

    /// <summary>The portrait both pictures are taken of: the whole foot, toes up.</summary>
    public const float PortraitHalfHeight = 6.2f;

    protected override float HalfHeight => PortraitHalfHeight;
    protected override string Subject => "foot";

    protected override Component? Ready(Transform beforeRole)
    {
        var role = Role6Controller.Ins;
        if (beforeRole.GetComponent<SkeletonAnimation>() is not { } before || !role.IsAlive() || role!.footLayer.foot is not { } foot) return null;
        role.ResetFoot();
        if (role.mainAnim is { } client) SkelAnimExtension.SetAnimation(client, Role6Skeleton.Idle);
        if (role.footLayer.objBackGround is { } mat && before.transform.Find(Level6Scene.MatName) is { } matCopy)
        {
            matCopy.localScale = mat.transform.localScale;
            matCopy.gameObject.SetActive(mat.activeSelf);
        }
        CaptureTool.Loaded.Capture(foot, picture => SkelAnimExtension.ChangeSkin(before, Role6Skeleton.FootSlot, picture), isUseSrSize: false, RenderLayers.PhotoMask);
        return role.mainAnim;
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, before =>
    {
        var anim = before.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Role6Skeleton.Build();
        anim.skeletonRenderer.sortingOrder = Level6Scene.ClientOrder;
        // the sore foot stands on the same floor and mat as the cared-for one, so the two photos differ only in the foot
        Level6Scene.Floor(before.transform, Level6Scene.FloorPosition - Level6Scene.FootPosition);
        Level6Scene.Mat(before.transform, Level6Scene.MatOffset);
    });
}
