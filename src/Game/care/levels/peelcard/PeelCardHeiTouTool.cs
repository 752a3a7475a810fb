/*
 * Runs the strip step and builds its prefab. OnInit links the bar's canvas to the live camera and
 * opens the card window; the chosen card comes back through OnStripChosen, which dresses the strip
 * and passes the client's strip place and blackheads to the base step's PrepareStar. Build lays
 * out the strip with its pressing finger, the waiting bar and the hand hint that those methods
 * rely on.
 */
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Hud;
using Game.Care.Engine.ToolBases;
using Logic.Global;

namespace Game.Care.Levels.PeelCard;

/// <summary>The strip step: pick a strip from the cards, press it onto her nose, wait for the bar, peel it off.</summary>
public sealed class PeelCardHeiTouTool : BaseHeiTouTool
{
    public static readonly Vector2 BarSize = new(3, 0.36f);

    public Canvas? barCanvas;

    private Sprite[] _icons = [];

    public override void OnInit()
    {
        base.OnInit();
        // The camera exists only at run time, so the prefab's world canvas gets it here; without a
        // live camera the canvas is left as it was.
        if (barCanvas is not null && GameCamera.Ins.IsAlive()) barCanvas.worldCamera = GameCamera.Current.gameCamera;
        _icons = PeelCardArt.StripIcons();
        var icons = _icons.ToList();
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(icons, OnStripChosen, null, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(icons));
    }

    private void OnStripChosen(Sprite icon)
    {
        // The position in _icons doubles as the position in PeelCardArt.Strips, so both must keep
        // the same order: the third card gives 2 and takes its back from Strips[2]. An unknown
        // sprite gives -1 and is ignored below.
        int index = Array.IndexOf(_icons, icon);
        var layers = PeelCardClient.Ins?.layers;
        if (index < 0 || srHeiTouTie is null || layers?.heitoutieSR is not { } place || layers.heitouSR is not { } blackheads) return;
        var (stripName, colour) = PeelCardArt.Strips[index];
        srHeiTouTie.sprite = icon;
        spriteHeiTouTieBack = PeelCardArt.Strip(stripName, colour, back: true);
        PrepareStar(place, blackheads.gameObject);
    }

    [AssetBuilder("PeelCardFixturePrefab/Tool/PeelCardHeiTouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<PeelCardHeiTouTool>(parent);
        var go = tool.gameObject;

        var anim = ToolTemplate.Skeleton("Strip", FingerSkeleton(), go.transform, Vector3.zero);
        var strip = anim.gameObject;
        strip.AddComponent<BoxCollider2D>().size = new Vector2(2.6f, 1.5f);
        anim.skeletonRenderer.sortingOrder = 11;
        anim.AnimationState.SetAnimation(0, "idle", loop: true);
        tool.mainAnim = anim;
        // Sorting order 10 keeps the strip under the finger's 11. The first icon shows only until
        // OnStripChosen replaces it.
        tool.srHeiTouTie = LevelSceneKit.Place("StripFace", PeelCardArt.StripIcons()[0], strip.transform, Vector3.zero, 10);
        WorkingEnd.Declare(strip.transform, Vector2.zero);
        strip.SetActive(false);

        tool.imgBar = LevelSceneKit.WorldBar(go.transform, new Vector3(0, 1.5f, 0), BarSize, Palette.DeepMint);
        // Relies on the bar image sitting directly under its canvas; with another level between
        // them this would be null and OnInit would skip the camera.
        tool.barCanvas = tool.imgBar.transform.parent!.GetComponent<Canvas>();
        tool.objSliderHand = PeelHint.Create(go.transform, PeelCardArt.Hand(), new Vector3(-1.2f, -0.4f, 0), new Vector3(2.6f, -0.4f, 0)).gameObject;
        return go;
    }


    /// <summary>A finger above the strip that presses it on.</summary>
    private static SkeletonData FingerSkeleton() => new SkeletonBuilder("StripFinger")
        .Bone("root")
        .Bone("finger", "root", y: 1.6f)
        .Part("finger", "finger", PeelCardArt.Finger())
        .Animation("idle", a => a.Translate("finger", 0, 0, 0).Translate("finger", 1, 0, 0))
        .Animation(PressAnimation, a => a
            .Translate("finger", 0, 0, 0)
            .Translate("finger", 0.25f, 0, -0.6f)
            .Translate("finger", 0.6f, 0, -0.6f)
            .Translate("finger", 0.9f, 0, 0.4f))
        .Build();
}
