using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;
using Logic.Global;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Outline;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>
/// The face mask: the camera frames her face and a mask card is picked. The first card is the cream, spread over her
/// face with the spatula and peeled off; the others are sheets, laid on her face and peeled off. While the mask is on,
/// the pits, pores and shine it treats fade away, so her skin is clear when it comes off.
/// </summary>
public sealed class MianMoTool : BaseMianMoTool
{
    public const float FaceSize = 13;
    public const float CameraSeconds = 0.5f;
    public const float ClearSeconds = 1;
    public const string FirstSheetTint = "EBFFE4";

    /// <summary>A sheet is carried folded to this share of its size and lies flat once it is on her face.</summary>
    public const float CarriedScale = 0.45f;

    public static readonly Vector2 SheetPoint = new(0, -0.55f);

    /// <summary>The spatula's blade, on the spatula's bone.</summary>
    public static readonly Vector2 SpatulaTip = new(0, 0.4f);

    public List<Sprite> mianMoList = [];
    public List<SpriteRenderer> srMianMo = [];

    private CharacteLayerMode? _roleLayer;
    private int _curTool = -1;
    private bool _picked;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        mianMo?.gameObject.SetActive(false);
        _roleLayer = Role4Controller.Ins?.roleLayer;
        if (_roleLayer?.mianmoSR is not { } mask)
        {
            Debug.LogError("MianMoTool: the client has no face-mask layer.");
            return;
        }
        if (srMianMo.Count > 0) srMianMo[0].color = Util.ToColor(FirstSheetTint);
        var camera = GameCamera.Current;
        camera.ResizeCamera(FaceSize, CameraSeconds, null, Ease.OutQuad);
        camera.FocusTo(mask.transform, CameraSeconds, OpenCards);
    }

    private void OpenCards()
    {
        if (this.IsAlive())
            UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(mianMoList, OnCardSelected, null, ToolSelectModule.StepBack, 0),
                _ => ChangeIconState(mianMoList));
    }

    private void OnCardSelected(Sprite icon)
    {
        int index = mianMoList.IndexOf(icon);
        if (_picked || index < 0 || _roleLayer?.mianmoSR is not { } mask) return;
        if (index > 0 && (index - 1 >= srMianMo.Count || mianMo is null))
        {
            Debug.LogError($"MianMoTool: no sheet mask for card {index}.");
            return;
        }
        _picked = true;
        UIMgr.Current.OnClose<ToolSelectUI>();
        if (index == 0)
        {
            MakeUpSteps.Outline(mask);
            RuShuangMianMo(mask);
            return;
        }
        _curTool = index - 1;
        var sheet = mianMo!;
        sheet.sprite = srMianMo[_curTool].sprite;
        sheet.color = srMianMo[_curTool].color;
        sheet.transform.localScale = Vector3.one * CarriedScale;
        TieMianMo(mask.transform);
        MoveIn(null, CameraSeconds, SheetPoint.x, SheetPoint.y, isSetShow: false);
    }

    /// <summary>The mask is on: its outline goes, a sheet lies flat, and the pits, dirt, pores and shine fade out together.</summary>
    protected override void ClearFace()
    {
        DotLine.Unload();
        if (mianMo is not null) mianMo.transform.localScale = Vector3.one;
        if (_roleLayer is not { } layers) return;
        IEnumerable<SpriteRenderer?> treated = [.. layers.doukengSR, .. layers.wugouSR, layers.heitoumkSR, layers.youguanglianSR];
        foreach (var layer in treated)
        {
            if (layer is null) continue;
            var fading = layer;
            Tween.To(() => fading.color.a, a => fading.color = fading.color.WithAlpha(a), 0, ClearSeconds).SetLink(gameObject).SetTarget(fading);
        }
    }

    protected override void OnDestroy()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.OnDestroy();
    }

    [AssetBuilder("Level4Prefab/Tool/MianMoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MianMoTool>(parent);
        var go = tool.gameObject;
        var surface = go.AddComponent<DrawableExt>();
        surface.brushTex = Level4Art.SoftBrush();
        surface.brushSize = new Vector2(4, 4);
        surface.drawMode = DrawMode.Draw;
        surface.alphaValue = 0.8f;
        surface.finishPercent = 0.6f;

        var masks = Level4SkinCareArt.Masks;
        tool.mianMoList = masks.Select(Level4SkinCareArt.MaskIcon).ToList();
        tool.srMianMo = masks.Skip(1).Select((style, i) =>
        {
            var sheet = LevelSceneKit.Hidden(LevelSceneKit.Place(style.name, Level4SkinCareArt.SheetMask(style.name), go.transform, Vector3.zero, Level4Client.MaskOrder));
            if (i > 0) sheet.color = style.color;
            return sheet;
        }).ToList();

        var jar = new GameObject("Jar");
        jar.transform.SetParent(go.transform, false);
        jar.AddComponent<BoxCollider2D>().size = new Vector2(4.4f, 5.5f);
        var anim = jar.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = JarSkeleton();
        anim.skeletonRenderer.sortingOrder = MakeUpToolTemplate.ToolOrder;
        SkelAnimExtension.SetAnimation(anim, IdleAnimation, isLoop: true);
        WorkingEnd.Declare(jar.transform, "spatula", SpatulaTip);
        tool.mainAnim = anim;

        tool.mianMo = LevelSceneKit.Place("Sheet", Level4SkinCareArt.SheetMask(masks[1].name), go.transform, Vector3.zero, Level4Client.MaskOrder);
        WorkingEnd.Declare(tool.mianMo.transform, Vector2.zero);
        tool.mianMo.gameObject.SetActive(false);
        tool.slideHande = PeelHint.Create(go.transform, Level4SkinCareArt.SlideHand(), Vector3.zero, Vector3.zero).gameObject;
        tool.soundSiChe = Level4Sounds.Peel;
        tool.soundTuMo = Level4Sounds.Spread;
        return go;
    }

    /// <summary>
    /// The cream's jar at the lower right, its lid opening, and the spatula whose blade spreads the cream. The jar
    /// hangs on the spatula's root, so while the spatula spreads it is set aside: carried along it would lie over
    /// the face being painted. It stands again beside the spatula when the player lets go.
    /// </summary>
    private static SkeletonData JarSkeleton()
    {
        var spatula = Level4SkinCareArt.Spatula();
        float up = spatula.rect.height / spatula.pixelsPerUnit / 2 - 0.6f;
        return new SkeletonBuilder("MaskJar")
            .Bone("root")
            .Bone("jar", "root", x: 2.2f, y: -1.4f)
            .Bone("lid", "jar", y: 1.5f)
            .Bone("spatula", "root")
            .Slot("jar", "jar", "jar")
            .Slot("lid", "lid", "lid")
            .Slot("spatula", "spatula", "spatula")
            .Region("jar", "jar", Level4SkinCareArt.Jar())
            .Region("lid", "lid", Level4SkinCareArt.JarLid())
            .Region("spatula", "spatula", spatula, 0, up)
            .Animation(IdleAnimation, a => a.Rotate("spatula", 0, 0).Rotate("spatula", 1, 3).Rotate("spatula", 2, 0).Translate("lid", 0, 1.6f, 0.8f).Translate("lid", 2, 1.6f, 0.8f), duration: 2)
            .Animation(OpenAnimation, a => a.Translate("lid", 0, 0, 0).Translate("lid", 0.4f, 1.6f, 0.8f).Rotate("lid", 0, 0).Rotate("lid", 0.4f, -25))
            .Animation(PaintAnimation, a => a
                .Attachment("jar", 0, null).Attachment("lid", 0, null)
                .Translate("lid", 0, 1.6f, 0.8f)
                .Rotate("spatula", 0, -10).Rotate("spatula", 0.25f, 10).Rotate("spatula", 0.5f, -10))
            .Build();
    }
}
