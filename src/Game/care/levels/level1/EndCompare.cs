using Core.Extension;
using Logic.Global;
using Game.Care.Engine.End;
using Logic.Level1._RoleController;

namespace Logic.Level1;

/// <summary>
/// Care level 1's comparison: "BeforeRole" is the client as she came in, her face picture taken with all her
/// make-up and without the serum glow; the finish screen shows her beside the client as she now is.
/// </summary>
public sealed class EndCompare : BaseEndCompare
{
    public const string TemplateKey = "Level1Prefab/EndCompare.prefab";

    /// <summary>The portrait both pictures are taken of: her shoulders, her face and whatever she wears on her head.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 0.8f);
    public const float PortraitHalfHeight = 4.8f;
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        var before = transform.Find(BeforeRoleComparison.BeforeRoleName)?.GetComponent<SkeletonAnimation>();
        var layers = Role1Controller.Ins?.roleLayers;
        if (before is null || layers?.srRenlian is not { } face || !CaptureTool.Ins.IsAlive())
        {
            Debug.LogWarning("EndCompare: no client or no capture camera to compare.");
            return;
        }
        foreach (var layer in layers.MakeUp.Prepend(face)) layer?.gameObject.SetActive(true);
        layers.jingHuaLian?.gameObject.SetActive(false);
        // the capture screen may leave the camera on the stage's layer: her face layers are on the photo layer
        CaptureTool.Ins!.Capture(face, picture => SkelAnimExtension.ChangeSkin(before, Role1Skeleton.FaceSlot, picture), false, RenderLayers.PhotoMask);
        (BeforePicture, AfterPicture) = BeforeRoleComparison.Show(this, before, Role1Controller.Ins!.mainAnim, PortraitCentre, PortraitHalfHeight, PortraitWidth, PortraitHeight);
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, Role1Skeleton.Build());
}
