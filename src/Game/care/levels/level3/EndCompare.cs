using Game.Care.Engine.Art;
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.End;
using Logic.Level3._RoleController;

namespace Logic.Level3;

/// <summary>
/// Care level 3's comparison: "BeforeRole" is the client with her lips at their sorest, hard dead skin and blisters,
/// baked from her own layers; the finish screen shows her beside the client as she now is. The live client keeps
/// her finished look: her face is not refreshed from the layers changed here.
/// </summary>
public sealed class EndCompare : BeforeAfterComparison
{
    public const string TemplateKey = "Level3Prefab/EndCompare.prefab";

    /// <summary>Both pictures frame her face and shoulders, the lips a little below the middle.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 4.0f);
    public const float PortraitHalfHeight = 5.2f;

    protected override Vector2 Centre => PortraitCentre;
    protected override float HalfHeight => PortraitHalfHeight;

    protected override Component? Ready(Transform beforeRole)
    {
        var layers = Role3Controller.Ins?.roleLayer;
        if (beforeRole.GetComponent<SkeletonAnimation>() is not { } before || layers?.renLian is not { } face) return null;
        layers.ResetZuiBu();
        layers.zuiYingSiPiPaoZhen?.gameObject.SetActive(true);
        CaptureTool.Loaded.Capture(face, picture => SkelAnimExtension.ChangeSkin(before, Role3Skeleton.FaceSlot, picture), isUseSrSize: false, RenderLayers.PhotoMask);
        SkelAnimExtension.SetAnimation(before, Role3Skeleton.Idle, isLoop: true).PoseStep = ClientSkeletonLayout.IdlePoseStep;
        return Role3Controller.Loaded.mainAnim;
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, Role3Skeleton.Build());
}
