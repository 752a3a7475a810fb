/*
 * Runs the strip step from the camera move to the hand-over to the base class, and builds the
 * tool's template. OnInit frames the nose and passes ToolChange to the camera, ToolChange opens
 * the cards, and OnCardSelected sets the chosen strip's pictures before it calls PrepareStar. Card
 * order ties everything together: icons and the client's strips use the card's index, while the
 * shadow, back and face lists start at the second card.
 */
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>
/// The blackhead strip: the camera closes in on her nose and a strip card is picked; the strip slides in, is
/// dragged onto the nose, pressed on while the bar fills and the blackheads go into it, and is peeled off showing
/// what it took. Every strip but the first brings its own shadow, face and back; the first keeps the template's.
/// </summary>
public sealed class HeiTouTool : BaseHeiTouTool
{
    public const float NoseSize = 9;
    public const float CameraSeconds = 0.5f;
    /// <summary>
    /// StripSkeleton names its slots with these two constants and ChangeSkin looks them up again
    /// through toolYinYing and toolZhengMian, so the names must agree.
    /// </summary>
    public const string ShadowSlot = "111";
    public const string FaceSlot = "b1";
    /// <summary>The setting bar stands upright beside the strip's right end, on her cheek, clear of her mouth and eyes.</summary>
    public static readonly Vector2 BarSize = new(0.3f, 1.8f);

    /// <summary>How far right of the strip's end the bar stands, in units.</summary>
    public const float BarGap = 0.45f;

    public List<Sprite> allIcon = [];
    /// <summary>
    /// This list and the next two leave out the first strip, so card 3 reads entry 2.
    /// </summary>
    public List<Sprite> allHeiTouTieShadow = [];
    public List<Sprite> allHeiTouTieBack = [];
    public List<Sprite> allHeiTouTieSkin = [];
    public string toolYinYing = ShadowSlot;
    public string toolZhengMian = FaceSlot;

    private CharacteLayerMode? _roleLayer;
    /// <summary>
    /// Set by the first accepted card and not cleared here, so a second tap cannot swap the strip
    /// once the step is under way.
    /// </summary>
    private bool _picked;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        _roleLayer = Role4Controller.Ins?.roleLayer;
        if (_roleLayer?.biziyinyingSR is not { } nose)
        {
            Debug.LogError("HeiTouTool: the client has no nose to put a strip on.");
            return;
        }
        var camera = GameCamera.Current;
        // The template is built without a camera, so the bar's canvas gets the level's one here.
        if (imgBar?.canvas is { } barCanvas) barCanvas.worldCamera = camera.gameCamera;
        camera.FocusTo(nose.transform, CameraSeconds);
        // Focus and resize last equally long, and only the resize carries the callback, so the
        // cards are opened once.
        camera.ResizeCamera(NoseSize, CameraSeconds, ToolChange, Ease.OutQuad);
    }

    private void ToolChange()
    {
        // The tool may have been destroyed while the camera was moving.
        if (!this.IsAlive()) return;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(allIcon, OnCardSelected, _ => { }, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(allIcon));
    }

    private void OnCardSelected(Sprite icon)
    {
        // An icon that is not in the list gives -1 and is ignored below.
        int index = allIcon.IndexOf(icon);
        var strips = Role4Controller.Ins?.heiTouTie;
        if (_picked || index < 0 || strips is null || _roleLayer is not { heitoutieSR: { } place, heitouSR: { } blackheads }) return;
        // Returning before _picked is set leaves the other cards open to choice.
        if (index >= strips.Count)
        {
            Debug.LogError($"HeiTouTool: the client has no strip for card {index}.");
            return;
        }
        _picked = true;
        srHeiTouTie = strips[index];
        // Card 0 keeps the template's pictures; card 2 takes entry 1 of each list. Only the back
        // list's length is tested, so the three lists must stay equally long, as Build makes them.
        if (index > 0 && mainAnim is { } anim && index - 1 < allHeiTouTieBack.Count)
        {
            spriteHeiTouTieBack = allHeiTouTieBack[index - 1];
            SkelAnimExtension.ChangeSkin(anim, toolYinYing, allHeiTouTieShadow[index - 1]);
            SkelAnimExtension.ChangeSkin(anim, toolZhengMian, allHeiTouTieSkin[index - 1]);
        }
        UIMgr.Current.OnClose<ToolSelectUI>();
        // The strip and its back are already set when the base class receives the place on the
        // nose and the blackheads.
        PrepareStar(place, blackheads.gameObject);
    }

    protected override void OnDestroy()
    {
        // The card bar is opened through the UI manager, so it has to be closed here if the tool
        // goes before a card is picked.
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.OnDestroy();
    }

    [AssetBuilder("Level4Prefab/Tool/HeiTouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(HeiTouTool));
        go.transform.SetParent(parent, false);
        var tool = go.AddComponent<HeiTouTool>();
        var styles = Level4SkinCareArt.Strips;
        tool.allIcon = styles.Select(Level4SkinCareArt.StripIcon).ToList();
        tool.allHeiTouTieShadow = styles.Skip(1).Select(Level4SkinCareArt.StripShadow).ToList();
        tool.allHeiTouTieBack = styles.Skip(1).Select(Level4SkinCareArt.StripBack).ToList();
        tool.allHeiTouTieSkin = styles.Skip(1).Select(Level4SkinCareArt.Strip).ToList();
        // Card 0's back is set here because OnCardSelected replaces it only for later cards.
        tool.spriteHeiTouTieBack = Level4SkinCareArt.StripBack(styles[0]);

        var strip = new GameObject("Strip");
        strip.transform.SetParent(go.transform, false);
        var face = Level4SkinCareArt.Strip(styles[0]);
        // The collider is sized in units, pixels divided by pixels per unit: a picture 300 pixels
        // wide at 100 per unit gives 3.
        strip.AddComponent<BoxCollider2D>().size = new Vector2(face.rect.width / face.pixelsPerUnit, face.rect.height / face.pixelsPerUnit);
        var anim = strip.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = StripSkeleton(face, Level4SkinCareArt.StripShadow(styles[0]));
        anim.skeletonRenderer.sortingOrder = Level4Client.StripOrder + 1;
        // The skeleton data must be assigned first, since it holds the "idle" animation.
        SkelAnimExtension.SetAnimation(anim, "idle", isLoop: true);
        tool.mainAnim = anim;
        WorkingEnd.Declare(strip.transform, Vector2.zero);

        // Half the strip's width places the bar and the hint. With a strip 3 units wide, half is
        // 1.5, the bar stands at 1.95 and the hand's two points lie at -1.5 and 3.75.
        float half = face.rect.width / face.pixelsPerUnit / 2;
        tool.imgBar = LevelSceneKit.HudWorldBar(go.transform, new Vector3(half + BarGap, 0, 0), BarSize, vertical: true);
        tool.objSliderHand = PeelHint.Create(go.transform, Level4SkinCareArt.SlideHand(), new Vector3(-half, -1.2f, 0), new Vector3(half * 2.5f, -1.2f, 0)).gameObject;
        tool.soundSiCheQing = Level4Sounds.Peel;
        return go;
    }

    /// <summary>The strip on its shadow, and a fingertip that shows only while it presses the strip on.</summary>
    private static SkeletonData StripSkeleton(Sprite face, Sprite shadow) => new SkeletonBuilder("HeiTouTie")
        .Bone("root")
        .Bone("finger", "root", y: 1.9f)
        .Slot(ShadowSlot, "root", ShadowSlot)
        .Slot(FaceSlot, "root", FaceSlot)
        .Slot("finger", "finger")
        .Region(ShadowSlot, ShadowSlot, shadow, 0.12f, -0.15f)
        .Region(FaceSlot, FaceSlot, face)
        .Region("finger", "finger", Level4SkinCareArt.Fingertip())
        .Animation("idle", a => a.Attachment("finger", 0, null), duration: 2)
        .Animation(PressAnimation, a => a
            .Attachment("finger", 0, "finger")
            .Attachment("finger", 0.9f, null)
            .Translate("finger", 0, 0, 0)
            .Translate("finger", 0.25f, 0, -1.2f)
            .Translate("finger", 0.6f, 0, -1.2f)
            .Translate("finger", 0.9f, 0, 0.6f))
        .Build();
}
