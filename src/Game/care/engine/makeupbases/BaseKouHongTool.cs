using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Logic.Global.Tool;

/// <summary>
/// The lipstick step: the camera zooms onto the mouth, the player picks a colour and paints the lips; then the
/// lipstick leaves and the painted lips give way to the colour's finished, open-mouthed layer. The camera stays on
/// the mouth. A level's subclass binds <see cref="_roleLayer"/> and then runs this start-up.
/// </summary>
public class BaseKouHongTool : BaseTool
{
    public const float MouthSize = 9;
    public const float LipstickY = -0.12f;

    /// <summary>One card per lipstick colour, in the order of the lip layers.</summary>
    public List<Sprite> allIcon = new();

    /// <summary>The lipstick's picture per colour, in the order of the lip layers; while empty the template's picture stays.</summary>
    public List<Sprite> tubeSprites = new();

    public AudioClip? soundKaiGai;
    public AudioClip? soundShuaFen;

    protected CharacteLayerMode? _roleLayer;

    private int selectIndex;
    private ThemedCards? _cards;
    private int _pick;
    private bool _leaving;

    public int SelectIndex => selectIndex;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        if (_roleLayer?.zuibaSR is not { } mouth)
        {
            Debug.LogError($"{name}: no client layers are bound; the lipstick step cannot start.");
            return;
        }
        // The tube comes in with the picked card's colour; until then none lies on her face.
        mainAnim?.gameObject.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(MouthSize, MakeUpSteps.MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(mouth.transform, MakeUpSteps.MoveSeconds, () =>
        {
            MoveToolObj = mainAnim?.gameObject;
            isCurTool = false;
            isBoxCollider = true;
            accessToAll = BottomStripExtent.FullHeight;
            _cards = ThemedCards.Filter(allIcon, sjb: true, sd: true);
            allIcon = _cards.Icons;
            MakeUpSteps.OpenCardBar(this, allIcon, OnCardSelected);
        });
    }

    public void OnCardSelected(Sprite obj)
    {
        if (_leaving || IsFinish || _roleLayer is null || _drawableExt is null) return;
        int index = MakeUpSteps.PickedIndex(_cards, obj);
        if (index < 0) return;
        MakeUpSteps.SetLayer(_roleLayer.kouhongSR, selectIndex, on: false);
        selectIndex = index;
        if (MakeUpSteps.Layer(_roleLayer.kouhongSR, selectIndex, "lipstick") is not { } lips) return;
        int pick = ++_pick;
        _drawableExt.canPaint = false;
        mainAnim?.gameObject.SetActive(true);
        if (mainAnim is not null && selectIndex < tubeSprites.Count) SkelAnimExtension.ChangeSkin(mainAnim, MakeUpToolTemplate.ToolSlot, tubeSprites[selectIndex]);
        Tween.KillTarget(DragTarget, complete: false);
        MoveIn(() =>
        {
            if (pick != _pick) return;
            if (soundKaiGai is not null) AudioMgr.Ins.PlaySound(soundKaiGai, 1);
            MakeUpSteps.Play(this, MakeUpSteps.OpenAnimation, loop: false);
            // the lips are outlined as every other painted layer is, so the player sees where the colour goes
            MakeUpSteps.Outline(lips);
            MakeUpSteps.PaintLayer(this, _drawableExt, lips, soundShuaFen, 1, () => OnLipsWon(pick));
        }, MakeUpSteps.MoveSeconds, 0, LipstickY, isSetShow: true);
    }

    private void OnLipsWon(int pick)
    {
        if (pick != _pick || _leaving) return;
        _leaving = true;
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
        MakeUpSteps.SetLayer(_roleLayer!.kouhongSR, selectIndex, on: false);
        MakeUpSteps.SetLayer(_roleLayer.kouhongzhangSR, selectIndex, on: true);
    }

    public override void UnloadTool()
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.UnloadTool();
    }
}
