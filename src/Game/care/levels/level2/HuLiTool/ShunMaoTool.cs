/*
 * Runs the foam-combing step: OnInit places the camera and offers the cards, Pick turns the chosen
 * card into the comb in hand, and Combed closes the step when the painting reports its goal. The
 * foam sprite is painted away through the drawableExt surface, and _progress follows that same
 * surface. Pick relies on Build having filled the card and comb lists in matching order.
 */
using Game.Care.Engine.Hud;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Combing the foam off: the comb cards open at once, the first comb free. The picked comb comes in and is drawn
/// through the foam; where it passes the foam goes. At the goal the comb leaves and the rest of the foam with it.
/// </summary>
public sealed class ShunMaoTool : BaseTool
{
    public const float CameraSize = 26;

    public List<Sprite> ToolChangeIcons = new();
    public List<GameObject> objBody_Tool = new();
    public DrawableExt? drawableExt;
    public AudioClip? soundShunMao;
    private DogLayer _dogLayer = new();
    private GameObject? _curTool;
    private readonly PaintProgress _progress = new();

    public override void OnInit()
    {
        base.OnInit();
        _dogLayer = DogController.Loaded.dogLayer;
        foreach (var comb in objBody_Tool) comb.SetActive(false);
        var camera = GameCamera.Current;
        // Both camera moves take zero seconds, so the cards need not wait for a callback.
        if (_dogLayer.dogCenter is { } centre) camera.FocusTo(centre, 0);
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcons, Pick, _ => { }, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(ToolChangeIcons));
    }

    private void Pick(Sprite card)
    {
        if (!this.IsAlive()) return;
        int index = ToolChangeIcons.IndexOf(card);
        // The foam and the surface are needed only after the comb has come in, but are checked
        // here, while the cards are still open. The foam found now is the one handed on to Combed.
        if (index < 0 || index >= objBody_Tool.Count || _dogLayer.srPaoMo is not { } foam || drawableExt is null)
        {
            Debug.LogError($"ShunMaoTool: the card {card.name} has no comb, or there is no foam; the step cannot go on.");
            return;
        }
        var comb = objBody_Tool[index];
        comb.SetActive(true);
        _curTool = comb;
        MoveToolObj = comb;
        isCurTool = true;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.HalfHeight;
        UIMgr.Current.OnClose<ToolSelectUI>();
        // Painting is set up on arrival, so no foam goes while the comb is still moving in. The
        // two nulls after the goal callback are the press and release handlers, which the comb
        // does without.
        MoveIn(() =>
        {
            DotLine.LoadDotLineRect(foam.transform, isOffset: false, scale: 1);
            _progress.Start(this, drawableExt);
            StartDrawable(drawableExt, foam, WorkingNode, soundShunMao, () => Combed(foam), null, null, null, 1);
        }, 0.5f, 0, -0.45f, isSetShow: true);
    }

    /// <summary>
    /// The comb's exit is only begun here, so the step finishes while it is still leaving. The
    /// outline was loaded on the foam's transform and is unloaded before the foam, with whatever
    /// was left uncombed, is destroyed.
    /// </summary>
    private void Combed(SpriteRenderer foam)
    {
        _progress.Complete();
        MoveOut(null, 0.5f);
        EventMgr.Notify(EStep.OnStepFinish);
        DotLine.Unload();
        Destroy(foam.gameObject);
    }

    [AssetBuilder("Level2Prefab/Tool/ShunMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ShunMaoTool>(parent);
        for (int kind = 0; kind < Level2ToolArt.CardCount; kind++)
        {
            var comb = Level2ToolTemplate.Part("ShuZi_" + kind, Level2ToolArt.Comb(kind), tool.transform, Vector3.zero);
            WorkingEnd.Declare(comb.transform, Level2ToolArt.CombTeeth);
            tool.objBody_Tool.Add(comb);
            tool.ToolChangeIcons.Add(Level2ToolArt.CombCard(kind));
        }
        // The surface sits on the tool rather than on a comb, so one serves whichever comb is
        // picked.
        tool.drawableExt = Level2ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(13, 9));
        tool.soundShunMao = Level2Sounds.Comb;
        return tool.gameObject;
    }
}
