using Core.Extension;
using Logic.Global;
using Game.Care.Engine.End;
using Logic.Level1._RoleController;

namespace Logic.Level1;

/// <summary>
/// Care level 1's comparison: "BeforeRole" is the client as she came in, her face picture taken with all her
/// make-up and without the serum glow; the finish screen shows her beside the client as she now is.
/// </summary>
public sealed class EndCompare : BeforeAfterComparison
{
    public const string TemplateKey = "Level1Prefab/EndCompare.prefab";

    /// <summary>The portrait both pictures are taken of: her shoulders, her face and whatever she wears on her head.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 0.8f);
    public const float PortraitHalfHeight = 4.8f;

    protected override Vector2 Centre => PortraitCentre;
    protected override float HalfHeight => PortraitHalfHeight;

    protected override Component? Ready(Transform beforeRole)
    {
        var layers = Role1Controller.Ins?.roleLayers;
        if (beforeRole.GetComponent<SkeletonAnimation>() is not { } before || layers?.srRenlian is not { } face) return null;
        foreach (var layer in layers.MakeUp.Prepend(face)) layer?.gameObject.SetActive(true);
        layers.jingHuaLian?.gameObject.SetActive(false);
        // the capture screen may leave the camera on the stage's layer: her face layers are on the photo layer
        CaptureTool.Loaded.Capture(face, picture => SkelAnimExtension.ChangeSkin(before, Role1Skeleton.FaceSlot, picture), isUseSrSize: false, RenderLayers.PhotoMask);
        return Role1Controller.Loaded.mainAnim;
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, Role1Skeleton.Build());
}
