using Core.Extension;
using Game.Care.Engine.End;
using Logic.Global;

namespace Logic.Level6;

/// <summary>
/// Care level 6's comparison: the foot's layers go back to how it came in (red, dirty-nailed, wounded, hairy, no
/// oil) and "BeforeRole" takes their picture, while the client keeps its treated one; the finish screen shows the
/// sore foot beside the cared-for one.
/// </summary>
public sealed class EndCompare : BaseEndCompare
{
    public const string TemplateKey = "Level6Prefab/EndCompare.prefab";
    public const string BeforeRoleName = "BeforeRole";
    public const string SpriteMaskName = "SpriteMask";

    /// <summary>Where the "before" foot stands: off the stage, where only the capture camera looks.</summary>
    public static readonly Vector3 BeforeRolePosition = new(-40, 0, 0);

    /// <summary>The portrait both pictures are taken of: the whole foot, toes up.</summary>
    public const float PortraitHalfHeight = 6.2f;
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        var before = transform.Find(BeforeRoleName)?.GetComponent<SkeletonAnimation>();
        var role = Role6Controller.Ins;
        if (before is null || !role.IsAlive() || role!.footLayer.foot is not { } foot || !CaptureTool.Ins.IsAlive())
        {
            Debug.LogWarning("EndCompare: no foot or no capture camera to compare.");
            return;
        }
        role.ResetFoot();
        if (role.mainAnim is { } client) SkelAnimExtension.SetAnimation(client, Role6Skeleton.Idle);
        CaptureTool.Ins!.Capture(foot, picture => SkelAnimExtension.ChangeSkin(before, Role6Skeleton.FootSlot, picture), false, RenderLayers.PhotoMask);
        BeforePicture = Portrait(before.transform.position, RenderLayers.PhotoMask);
        AfterPicture = role.mainAnim is { } after ? Portrait(after.transform.position, RenderLayers.DefaultMask) : null;
        if (AfterPicture is not null) GetComponent<ComparisonBoard>()?.Show(BeforePicture, AfterPicture);
    }

    /// <summary>A picture of a foot whose middle is at <paramref name="origin"/> on the layers of <paramref name="cullingMask"/>, on the spa's colour.</summary>
    private static Texture2D? Portrait(Vector3 origin, int cullingMask) =>
        CaptureTool.Ins!.Portrait(origin, PortraitHalfHeight, PortraitWidth, PortraitHeight, cullingMask, Palette.Blush);

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(EndCompare));
        go.transform.SetParent(parent, false);
        go.AddComponent<EndCompare>();
        go.AddComponent<ComparisonBoard>();
        new GameObject(SpriteMaskName).transform.SetParent(go.transform, false);
        var before = new GameObject(BeforeRoleName);
        before.transform.SetParent(go.transform, false);
        before.transform.localPosition = BeforeRolePosition;
        before.AddComponent<SkeletonAnimation>().skeletonDataAsset = Role6Skeleton.Build();
        before.layer = RenderLayers.Photo;
        return go;
    }
}
