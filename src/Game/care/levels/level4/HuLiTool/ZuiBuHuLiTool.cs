using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Care.Engine.MakeUpBases;
using Logic.Global;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>
/// The lip balm: the camera closes in on her mouth and a balm card is picked; its box opens at the lower left, the
/// spoon scoops from it and comes to her lips, and the player spreads the balm over the chapped lips; then the balm
/// soaks in, the cracks fading while a small bar fills for three seconds. The balm layer is moved under her lips
/// while it works and goes with the tool.
/// </summary>
public sealed class ZuiBuHuLiTool : BaseTool
{
    public const float MouthSize = 9;
    public const float CameraSeconds = 0.5f;
    public const float ScoopSeconds = 1;
    public const float BoxAwaySeconds = 1;
    public const float SoakSeconds = 3;
    public const float BarScale = 0.25f;
    public const float BarShrinkSeconds = 0.1f;
    public const string HeZiSlot = "6", HeZiCoverSlot = "5", ShaoSlot = "3", ShaoGaoSlot = "2";
    public const string OpenAnimation = "open";
    public const int BalmOrder = Level4Client.SpotOrder + 1;

    /// <summary>How far above the box's middle its balm is, where the spoon scoops.</summary>
    public const float BalmTop = 0.7f;
    public static readonly Vector2 BoxPoint = new(-0.7f, -0.5f), SpoonStart = new(1.2f, -0.5f), LipsPoint = new(0.45f, -0.3f), BarPoint = new(0.36f, 0);

    /// <summary>The bar at its full size; shown at <see cref="BarScale"/> of it, its left end at <see cref="BarPoint"/>.</summary>
    public static readonly Vector2 BarSize = new(9, 1.6f);

    public SkeletonAnimation? animHeZi;
    public List<Sprite> ToolChangeIcons = [];
    public List<Sprite> heZiSprites = [], heZiCoverSprites = [], shaoZiSprites = [], shaoZiRuChunSprites = [];
    public string _heZiSlotsName = HeZiSlot, _heZiCoverSlotsName = HeZiCoverSlot, _shaoSlotsName = ShaoSlot, _shaogaoSlotsName = ShaoGaoSlot;
    public List<SpriteRenderer> srRuChunGao = [];
    public Image? imgBar;

    /// <summary>What the bar hangs from, its left end: the point the bar moves to.</summary>
    private Transform? BarNode => imgBar?.transform.parent?.parent;
    public AudioClip? soundRunChunGao;

    private CharacteLayerMode? _roleLayer;
    private int _curTool = -1;
    private bool _spread;

    public override void OnInit()
    {
        base.OnInit();
        animHeZi?.gameObject.SetActive(false);
        mainAnim?.gameObject.SetActive(false);
        _roleLayer = Role4Controller.Ins?.roleLayer;
        _drawableExt = GetComponent<DrawableExt>();
        if (_roleLayer is not { zuibaSR: { } mouth, zuibuxiaciSR: not null } || _drawableExt is null)
        {
            Debug.LogError("ZuiBuHuLiTool: the client has no lips to care for, or the tool no painting surface.");
            return;
        }
        var camera = GameCamera.Current;
        camera.ResizeCamera(MouthSize, CameraSeconds, null, Ease.OutQuad);
        MoveToolObj = mainAnim?.gameObject;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.FullHeight;
        isCurTool = false;
        toolScale = 1;
        camera.FocusTo(mouth.transform, CameraSeconds, ToolChange);
    }

    /// <summary>The cards open as they are: unlike the level's other card steps, bought cards are not marked again here.</summary>
    private void ToolChange()
    {
        if (this.IsAlive())
            UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcons, OnCardSelected, _ => { }, ToolSelectModule.StepBack, 0));
    }

    private void OnCardSelected(Sprite icon)
    {
        int index = ToolChangeIcons.IndexOf(icon);
        if (_curTool >= 0 || index < 0 || index >= srRuChunGao.Count) return;
        _curTool = index;
        if (index > 0 && index - 1 < heZiSprites.Count)
        {
            if (animHeZi is { } box)
            {
                SkelAnimExtension.ChangeSkin(box, _heZiSlotsName, heZiSprites[index - 1]);
                SkelAnimExtension.ChangeSkin(box, _heZiCoverSlotsName, heZiCoverSprites[index - 1]);
            }
            if (mainAnim is { } spoon)
            {
                SkelAnimExtension.ChangeSkin(spoon, _shaogaoSlotsName, shaoZiRuChunSprites[index - 1]);
                SkelAnimExtension.ChangeSkin(spoon, _shaoSlotsName, shaoZiSprites[index - 1]);
            }
        }
        UIMgr.Current.OnClose<ToolSelectUI>();
        HeZiStep();
    }

    /// <summary>The box opens at the lower left; the spoon comes in from the right, scoops and goes to the lips.</summary>
    private void HeZiStep()
    {
        var camera = GameCamera.Current;
        var boxAt = transform.position;
        if (animHeZi is { } box)
        {
            box.gameObject.SetActive(true);
            box.transform.SetParent(transform.parent, true);
            box.transform.position = OnPlane(camera.GetPos(BoxPoint.x, BoxPoint.y));
            SkelAnimExtension.SetAnimation(box, OpenAnimation);
            boxAt = box.transform.position + new Vector3(0, BalmTop, 0);
        }
        OutsidePos = OnPlane(camera.GetPos(SpoonStart.x, SpoonStart.y));
        transform.position = OutsidePos;
        mainAnim?.gameObject.SetActive(true);
        transform.DOMove(boxAt, ScoopSeconds).SetLink(gameObject).OnComplete(() =>
        {
            MakeUpSteps.Play(this, MakeUpSteps.IdleAnimation, loop: true);
            transform.DOMove(OnPlane(camera.GetPos(LipsPoint.x, LipsPoint.y)), ScoopSeconds).SetLink(gameObject).OnComplete(StartTuMo);
        });
    }

    private void StartTuMo()
    {
        var camera = GameCamera.Current;
        if (animHeZi is { } box)
            box.transform.DOMoveX(camera.CurLeftBorder - 5, BoxAwaySeconds).SetLink(box.gameObject).OnComplete(() => box.gameObject.SetActive(false));
        IsCanDrag = true;
        var balm = srRuChunGao[_curTool];
        balm.transform.SetParent(_roleLayer!.zuibuxiaciSR!.transform, false);
        balm.transform.localPosition = Vector3.zero;
        DotLine.LoadDotLineRect(balm.transform, isOffset: false, scale: 1);
        MakeUpSteps.PaintLayer(this, _drawableExt!, balm, soundRunChunGao, 1, OnSpread);
    }

    private void OnSpread()
    {
        if (_spread) return;
        _spread = true;
        DotLine.Unload();
        MoveOut(true, CameraSeconds);
        StartRunChunGaoXiShou();
    }

    /// <summary>
    /// The bar slides in at its shown size as the spoon leaves, then fills for three seconds while the cracks and the
    /// balm fade out with it, so the lips are clear exactly when it is full.
    /// </summary>
    private void StartRunChunGaoXiShou()
    {
        if (BarNode is not { } barNode)
        {
            Debug.LogError("ZuiBuHuLiTool: no soak-in bar; the step cannot end.");
            return;
        }
        var bar = imgBar!;
        barNode.SetParent(transform.parent, true);
        bar.fillAmount = 0;
        bar.gameObject.SetActive(true);
        barNode.gameObject.SetActive(true);
        barNode.localScale = Vector3.one * BarScale;
        DragTarget = barNode;
        MoveIn(() =>
        {
            if (!this.IsAlive()) return;
            IsCanDrag = false;
            mainAnim?.gameObject.SetActive(false);
            Fade(_roleLayer!.zuibuxiaciSR!);
            Fade(srRuChunGao[_curTool]);
            Tween.To(() => bar.fillAmount, f => bar.fillAmount = f, 1, SoakSeconds).SetEase(Ease.Linear).SetLink(gameObject).OnComplete(() =>
                barNode.DOScale(Vector3.zero, BarShrinkSeconds).SetLink(gameObject).OnComplete(() => EventMgr.Notify(EStep.OnStepFinish)));
        }, CameraSeconds, BarPoint.x, BarPoint.y, isSetShow: false);
    }

    private void Fade(SpriteRenderer layer) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), 0, SoakSeconds).SetEase(Ease.Linear).SetLink(gameObject).SetTarget(layer);

    /// <summary>The balm layer sits under her lips and the box and bar beside the tool: all three go with it.</summary>
    public override void UnloadTool()
    {
        base.UnloadTool();
        if (_curTool >= 0 && srRuChunGao[_curTool].IsAlive()) Destroy(srRuChunGao[_curTool].gameObject);
        if (animHeZi.IsAlive()) Destroy(animHeZi!.gameObject);
        if (BarNode is { } barNode && barNode.IsAlive()) Destroy(barNode.gameObject);
    }

    protected override void OnDestroy()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.OnDestroy();
    }

    [AssetBuilder("Level4Prefab/Tool/ZuiBuHuLiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ZuiBuHuLiTool>(parent);
        var go = tool.gameObject;
        var surface = go.AddComponent<DrawableExt>();
        surface.brushTex = Level4Art.SoftBrush();
        surface.drawMode = DrawMode.Draw;
        surface.brushSize = new Vector2(1.4f, 1.4f);
        surface.alphaValue = 0.6f;
        surface.finishPercent = 0.6f;

        var balms = Level4SkinCareArt.Balms;
        tool.ToolChangeIcons = balms.Select(Level4SkinCareArt.BalmIcon).ToList();
        tool.heZiSprites = balms.Skip(1).Select(Level4SkinCareArt.BalmBox).ToList();
        tool.heZiCoverSprites = balms.Skip(1).Select(Level4SkinCareArt.BalmLid).ToList();
        tool.shaoZiSprites = balms.Skip(1).Select(Level4SkinCareArt.Spoon).ToList();
        tool.shaoZiRuChunSprites = balms.Skip(1).Select(Level4SkinCareArt.SpoonBalm).ToList();
        tool.srRuChunGao = balms.Select(style => LevelSceneKit.Hidden(LevelSceneKit.Place(style.name, Level4SkinCareArt.BalmLayer(style), go.transform, Vector3.zero, BalmOrder))).ToList();

        var spoon = new GameObject("Spoon");
        spoon.transform.SetParent(go.transform, false);
        var anim = spoon.AddComponent<SkeletonAnimation>();
        var spoonPicture = Level4SkinCareArt.Spoon(balms[0]);
        anim.skeletonDataAsset = SpoonSkeleton(spoonPicture, Level4SkinCareArt.SpoonBalm(balms[0]));
        anim.skeletonRenderer.sortingOrder = MakeUpToolTemplate.ToolOrder;
        SkelAnimExtension.SetAnimation(anim, MakeUpSteps.IdleAnimation, isLoop: true);
        spoon.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 5.2f);
        spoon.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, 1.8f);
        WorkingEnd.Declare(spoon.transform, "spoon", Vector2.zero);
        tool.mainAnim = anim;
        tool.MoveToolObj = spoon;

        var box = new GameObject("HeZi").AddComponent<SkeletonAnimation>();
        box.transform.SetParent(go.transform, false);
        box.skeletonDataAsset = BoxSkeleton(Level4SkinCareArt.BalmBox(balms[0]), Level4SkinCareArt.BalmLid(balms[0]));
        box.skeletonRenderer.sortingOrder = MakeUpToolTemplate.ToolOrder - 1;
        tool.animHeZi = box;

        // the bar hangs from its left end, so beside her mouth it reaches away from the lips the player watches soak
        var barNode = LevelSceneKit.Node("SoakBar", go.transform, Vector3.zero);
        tool.imgBar = LevelSceneKit.WorldBar(barNode, new Vector3(BarSize.x / 2, 0, 0), BarSize, Palette.DeepRose);
        tool.imgBar.gameObject.SetActive(false);
        var track = RectTransform.Create("Track", tool.imgBar.transform.parent!);
        track.anchorMin = Vector2.zero;
        track.anchorMax = Vector2.one;
        track.sizeDelta = new Vector2(0.6f, 0.6f);
        track.gameObject.AddComponent<Image>().color = Palette.Cream;
        track.transform.SetAsFirstSibling();
        barNode.gameObject.SetActive(false);
        tool.soundRunChunGao = Level4Sounds.Spread;
        return go;
    }

    /// <summary>The spoon stands on its bowl at the bone's origin, the balm dab in the bowl; it stirs while it spreads.</summary>
    private static SkeletonData SpoonSkeleton(Sprite spoon, Sprite dab)
    {
        float bowlUp = (spoon.rect.height - Level4SkinCareArt.SpoonBowlY) / spoon.pixelsPerUnit;
        float centreUp = spoon.rect.height / spoon.pixelsPerUnit / 2 - bowlUp;
        return new SkeletonBuilder("BalmSpoon")
            .Bone("root")
            .Bone("spoon", "root")
            .Slot(ShaoSlot, "spoon", ShaoSlot)
            .Slot(ShaoGaoSlot, "spoon", ShaoGaoSlot)
            .Region(ShaoSlot, ShaoSlot, spoon, 0, centreUp)
            .Region(ShaoGaoSlot, ShaoGaoSlot, dab, 0, 0.1f)
            .Animation(MakeUpSteps.IdleAnimation, a => a.Rotate("spoon", 0, 0).Rotate("spoon", 1, 4).Rotate("spoon", 2, 0), duration: 2)
            .Animation(MakeUpSteps.PaintAnimation, a => a.Rotate("spoon", 0, -8).Rotate("spoon", 0.2f, 8).Rotate("spoon", 0.4f, -8), duration: 0.4f)
            .Build();
    }

    /// <summary>"open" lifts the lid off the box and sets it down beside it, towards her.</summary>
    private static SkeletonData BoxSkeleton(Sprite box, Sprite lid) => new SkeletonBuilder("BalmBox")
        .Bone("root")
        .Bone("lid", "root", y: 0.7f)
        .Slot(HeZiSlot, "root", HeZiSlot)
        .Slot(HeZiCoverSlot, "lid", HeZiCoverSlot)
        .Region(HeZiSlot, HeZiSlot, box)
        .Region(HeZiCoverSlot, HeZiCoverSlot, lid)
        .Animation(OpenAnimation, a => a.Translate("lid", 0, 0, 0).Translate("lid", 0.25f, 0, 1.2f).Translate("lid", 0.5f, 3.0f, -0.3f).Rotate("lid", 0, 0).Rotate("lid", 0.5f, -12),
            duration: 0.5f)
        .Build();
}
