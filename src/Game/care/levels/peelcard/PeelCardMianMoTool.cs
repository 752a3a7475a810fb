/*
 * Runs the mask step, which forks on the chosen card, and builds its prefab. OnInit opens the card
 * window, and OnMaskChosen either starts the cream on the client's own cream layer or dresses this
 * tool's sheet and moves it in towards the client's mask point. The painting, laying on and
 * peeling are left to the base step, which reaches the client's face through the ClearFace
 * override.
 */
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Painting;
using Game.Care.Engine.ToolBases;

namespace Game.Care.Levels.PeelCard;

/// <summary>
/// The mask step: the first card is the cream, painted on and then peeled off on the screen; the others are sheets,
/// laid on and peeled off in the world.
/// </summary>
public sealed class PeelCardMianMoTool : BaseMianMoTool
{
    /// <summary>The working end: the spatula's blade, on the spatula's bone.</summary>
    public static readonly Vector2 SpatulaTip = new(0, 0.7f);

    private Sprite[] _icons = [];

    public override void OnInit()
    {
        base.OnInit();
        _icons = PeelCardArt.MaskIcons();
        var icons = _icons.ToList();
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(icons, OnMaskChosen, null, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(icons));
    }

    private void OnMaskChosen(Sprite icon)
    {
        int index = Array.IndexOf(_icons, icon);
        var client = PeelCardClient.Ins;
        // Everything both kinds of mask need is checked before the fork, so a missing sheet object
        // also stops the cream, and a missing cream layer also stops the sheets.
        if (index < 0 || client?.layers?.mianmoSR is not { } cream || client.maskPoint is not { } point || mianMo is null) return;
        // Card 0 must stay the cream: PeelCardPlayScript counts on the same order with CreamCard 0
        // and SheetCard 1.
        if (index == 0)
        {
            RuShuangMianMo(cream);
            return;
        }
        // The sprite is set before the sheet is shown, so the one built into the prefab doesn't
        // flash up first.
        mianMo.sprite = icon;
        mianMo.gameObject.SetActive(true);
        // Laying on is passed as a callback, so it waits until MoveIn calls it.
        MoveIn(() => TieMianMo(point));
    }

    /// <summary>
    /// Fades the active spots and blackheads over PeelCardClient.ClearSeconds, one second; without
    /// a client it does nothing.
    /// </summary>
    protected override void ClearFace() => PeelCardClient.Ins?.ClearFace();

    [AssetBuilder("PeelCardFixturePrefab/Tool/PeelCardMianMoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<PeelCardMianMoTool>(parent);
        var go = tool.gameObject;
        ToolTemplate.Surface(go, DrawMode.Draw, new Vector2(5, 5), PeelCardArt.Brush(), alpha: 0.8f);

        var anim = ToolTemplate.Skeleton("Pot", PotSkeleton(), go.transform, Vector3.zero);
        var pot = anim.gameObject;
        pot.AddComponent<BoxCollider2D>().size = new Vector2(2.4f, 3.2f);
        anim.skeletonRenderer.sortingOrder = 12;
        anim.AnimationState.SetAnimation(0, IdleAnimation, loop: true);
        tool.mainAnim = anim;
        // The name must match the bone in PotSkeleton. Tied to that bone, the tip follows the
        // swing between -12 and 12 degrees in PaintAnimation.
        WorkingEnd.Declare(pot.transform, "spatula", SpatulaTip);
        pot.SetActive(false);

        // Entry 1 is used because card 0 is the cream; OnMaskChosen puts the chosen sheet in its
        // place.
        tool.mianMo = LevelSceneKit.Place("Sheet", PeelCardArt.SheetMask(PeelCardArt.Masks[1].name, PeelCardArt.Masks[1].color), go.transform, Vector3.zero, 8);
        WorkingEnd.Declare(tool.mianMo.transform, Vector2.zero);
        tool.mianMo.gameObject.SetActive(false);
        // Start and end are both zero, so as built the hint has no distance to travel, unlike the
        // strip step's.
        tool.slideHande = PeelHint.Create(go.transform, PeelCardArt.Hand(), Vector3.zero, Vector3.zero).gameObject;
        return go;
    }

    /// <summary>The cream pot: its lid opens, then the spatula, whose tip is the tool's point, spreads the cream.</summary>
    private static SkeletonData PotSkeleton() => new SkeletonBuilder("CreamPot")
        .Bone("root")
        .Bone("jar", "root", x: 1.2f, y: -1.6f)
        .Bone("lid", "jar", y: 0.75f)
        .Bone("spatula", "root", y: -0.7f)
        .Part("jar", "jar", PeelCardArt.Jar())
        .Part("lid", "lid", PeelCardArt.Lid())
        .Part("spatula", "spatula", PeelCardArt.Spatula())
        .Animation(IdleAnimation, a => a.Rotate("spatula", 0, 0).Rotate("spatula", 1, 0).Translate("lid", 0, 1.4f, 0.6f).Translate("lid", 1, 1.4f, 0.6f))
        .Animation(OpenAnimation, a => a.Translate("lid", 0, 0, 0).Translate("lid", 0.4f, 1.4f, 0.6f).Rotate("lid", 0, 0).Rotate("lid", 0.4f, -25))
        .Animation(PaintAnimation, a => a
            .Translate("lid", 0, 1.4f, 0.6f)
            .Rotate("spatula", 0, -12).Rotate("spatula", 0.25f, 12).Rotate("spatula", 0.5f, -12))
        .Build();
}
