using Logic.Global;
using Core.Extension;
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
    public const string BeforeRoleName = "BeforeRole";

    /// <summary>Where the "before" client stands, on the photo layer: aside, so her pictures never take in the face layers.</summary>
    public static readonly Vector3 BeforeRolePosition = new(-40, 0, 0);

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
        var before = transform.Find(BeforeRoleName)?.GetComponent<SkeletonAnimation>();
        var layers = Role1Controller.Ins?.roleLayers;
        if (before is null || layers?.srRenlian is not { } face || !CaptureTool.Ins.IsAlive())
        {
            Debug.LogWarning("EndCompare: no client or no capture camera to compare.");
            return;
        }
        foreach (var layer in layers.MakeUp.Prepend(face)) layer?.gameObject.SetActive(true);
        layers.jingHuaLian?.gameObject.SetActive(false);
        CaptureTool.Ins!.Capture(face, picture => SkelAnimExtension.ChangeSkin(before, Role1Skeleton.FaceSlot, picture), false);
        BeforePicture = Portrait(before.transform.position, RenderLayers.PhotoMask);
        AfterPicture = Role1Controller.Ins!.mainAnim is { } client ? Portrait(client.transform.position, RenderLayers.DefaultMask) : null;
        if (AfterPicture is not null) GetComponent<ComparisonBoard>()?.Show(BeforePicture, AfterPicture);
    }

    /// <summary>A picture of a client standing at <paramref name="origin"/> on the layers of <paramref name="cullingMask"/>, on the salon's colour.</summary>
    private static Texture2D? Portrait(Vector3 origin, int cullingMask)
    {
        var capture = CaptureTool.Ins!;
        if (capture._camera is not { } camera) return null;
        var background = camera.backgroundColor;
        var size = camera.orthographicSize;
        camera.backgroundColor = Palette.Blush;
        camera.orthographicSize = PortraitHalfHeight;
        capture.transform.position = new Vector3(origin.x + PortraitCentre.x, origin.y + PortraitCentre.y, capture.transform.position.z);
        Texture2D? picture = null;
        capture.Capture(PortraitWidth, PortraitHeight, p => picture = p, false, cullingMask);
        camera.backgroundColor = background;
        camera.orthographicSize = size;
        return picture;
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(EndCompare));
        go.transform.SetParent(parent, false);
        go.AddComponent<EndCompare>();
        go.AddComponent<ComparisonBoard>();
        var before = new GameObject(BeforeRoleName);
        before.transform.SetParent(go.transform, false);
        before.transform.localPosition = BeforeRolePosition;
        before.AddComponent<SkeletonAnimation>().skeletonDataAsset = Role1Skeleton.Build();
        before.layer = RenderLayers.Photo;
        return go;
    }
}
