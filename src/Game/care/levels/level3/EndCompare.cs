using Core.Extension;
using Logic.Global;
using Game.Care.Engine.End;

namespace Logic.Level3;

/// <summary>
/// Care level 3's comparison: "BeforeRole" is the client with her lips at their sorest, hard dead skin and blisters,
/// baked from her own layers; the finish screen shows her beside the client as she now is. The live client keeps
/// her finished look: her face is not refreshed from the layers changed here.
/// </summary>
public sealed class EndCompare : BaseEndCompare
{
    public const string TemplateKey = "Level3Prefab/EndCompare.prefab";

    /// <summary>Both pictures frame her face and shoulders, the lips a little below the middle.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 4.0f);
    public const float PortraitHalfHeight = 5.2f;
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        var before = transform.Find(BeforeRoleComparison.BeforeRoleName)?.GetComponent<SkeletonAnimation>();
        var layers = Role3Controller.Ins?.roleLayer;
        if (before is null || layers?.renLian is not { } face || !CaptureTool.Ins.IsAlive())
        {
            Debug.LogWarning("EndCompare: no client or no capture camera to compare.");
            return;
        }
        layers.ResetZuiBu();
        layers.zuiYingSiPiPaoZhen?.gameObject.SetActive(true);
        CaptureTool.Ins!.Capture(face, picture => SkelAnimExtension.ChangeSkin(before, Role3Skeleton.FaceSlot, picture), false, RenderLayers.PhotoMask);
        SkelAnimExtension.SetAnimation(before, Role3Skeleton.Idle, true);
        (BeforePicture, AfterPicture) = BeforeRoleComparison.Show(this, before, Role3Controller.Ins!.mainAnim, PortraitCentre, PortraitHalfHeight, PortraitWidth, PortraitHeight);
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, Role3Skeleton.Build());
}
