using Core.Extension;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Bath puff: a close-up of the body wash over the puff, with the dog out of sight. A tap squeezes gel onto the puff;
/// then the puff foams up only while the player holds a finger down. Back on the dog, the puff paints foam all over
/// it; at the goal the step is done, and the player may go on lathering until the next button.
/// </summary>
public sealed class YuHuaTool : BaseTool
{
    public const float CloseUpSize = 14;
    public const float CameraSize = 26;

    public Transform? jiYePosMark;
    public Transform? transCameraPos;
    public GameObject? objYuHua;
    public DrawableExt? drawableExt;
    public AudioClip? soundJiMuYuYe;
    public AudioClip? soundMuYuYeFaPao;
    public AudioClip? soundMuYuYeTuMo;
    private AudioSource? _sourceMuYuYeFaPao;
    private DogLayer _dogLayer = new();
    public bool IsStartPressCheck;
    private readonly PaintProgress _progress = new();
    private GameObject? _hint;

    public override void OnInit()
    {
        base.OnInit();
        objYuHua?.SetActive(false);
        var dog = DogController.Loaded;
        _dogLayer = dog.dogLayer;
        if (objYuHua is null || mainAnim is null || jiYePosMark is null || transCameraPos is null)
        {
            Debug.LogError("YuHuaTool: the puff, the bottle or its close-up is missing.");
            return;
        }
        DragTarget = objYuHua.transform;
        IsCanDrag = true;
        dog.Hide();
        this.RegHandler(EStep.OnStartNextStep, OnStartNextStep);
        var camera = GameCamera.Current;
        camera.FocusTo(transCameraPos, 0);
        camera.ResizeCamera(CloseUpSize, 0, null, Ease.OutQuad);
        DotLine.LoadDotLineRect(jiYePosMark, isOffset: false, scale: 1);
        StartClickCheck(jiYePosMark.gameObject, Squeeze);
    }

    private void Squeeze()
    {
        DotLine.Unload();
        SkelAnimExtension.SetAnimation(mainAnim!, WashBottleSkeleton.Squeeze).Complete += _ => { if (this.IsAlive()) Spread(); };
        if (soundJiMuYuYe is not null) AudioMgr.Ins.PlaySound(soundJiMuYuYe, 1);
        jiYePosMark!.gameObject.SetActive(false);
        mainAnim!.AnimationState.Event += OnSqueezeEvent;
    }

    private void OnSqueezeEvent(TrackEntry entry, Engine.Event e)
    {
        if (e.Name != WashBottleSkeleton.FoamEvent || !this.IsAlive()) return;
        SkelAnimExtension.Pause(mainAnim!);
        if (soundMuYuYeFaPao is not null) _sourceMuYuYeFaPao = AudioMgr.Ins.PlaySound(soundMuYuYeFaPao, 1, loop: true);
        AudioMgr.Ins.PauseSound(_sourceMuYuYeFaPao);
        IsStartPressCheck = true;
        _hint = UIMgr.Current.GetUI<GameUI>()?.animWuXianShou;
        _hint?.SetActive(true);
    }

    protected override void Update()
    {
        base.Update();
        if (!IsStartPressCheck) return;
        if (Input.GetMouseButtonDown(0))
        {
            SkelAnimExtension.Resume(mainAnim!);
            AudioMgr.Ins.UnPauseSound(_sourceMuYuYeFaPao);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            SkelAnimExtension.Pause(mainAnim!);
            AudioMgr.Ins.PauseSound(_sourceMuYuYeFaPao);
        }
    }

    /// <summary>
    /// Back on the dog. The finger that held the foaming may still be down; its last point belongs to the close-up's
    /// view, so the puff forgets it and does not jump by the distance between the two views.
    /// </summary>
    private void Spread()
    {
        _preMousePos = Vector3.zero;
        _hint?.SetActive(false);
        IsStartPressCheck = false;
        AudioMgr.Ins.StopSound(_sourceMuYuYeFaPao);
        _sourceMuYuYeFaPao = null;
        objYuHua!.SetActive(true);
        mainAnim!.gameObject.SetActive(false);
        var dog = DogController.Loaded;
        dog.Show();
        var camera = GameCamera.Current;
        if (_dogLayer.dogCenter is { } centre) camera.FocusTo(centre, 0);
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        MoveToolObj = objYuHua;
        isCurTool = true;
        MoveIn(() =>
        {
            if (_dogLayer.srPaoMo is not { } foam || drawableExt is null) return;
            DotLine.LoadDotLineRect(foam.transform, isOffset: false, scale: 1);
            _progress.Start(this, drawableExt);
            StartDrawable(drawableExt, foam, WorkingNode, soundMuYuYeTuMo, OnFoamed, null, null, null, 1, endManually: true);
        }, 0.5f, 0, -0.45f, isSetShow: true);
    }

    /// <summary>The painting stays open, so a later release may reach the goal again; the step finishes only once.</summary>
    private void OnFoamed()
    {
        if (IsFinish) return;
        _progress.Complete();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>The next button: the puff leaves and the open painting ends, leaving the foam whole for the combing.</summary>
    public new void OnStartNextStep(ITuple? obj)
    {
        MoveOut(null, 0.5f);
        if (_drawableExt is not null) StopStartDrawable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_sourceMuYuYeFaPao);
        if (IsStartPressCheck) _hint?.SetActive(false);
    }

    [AssetBuilder("Level2Prefab/Tool/YuHuaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<YuHuaTool>(parent);
        var closeUp = new GameObject(Level2Nodes.BottleCloseUp);
        closeUp.transform.SetParent(tool.transform, false);
        closeUp.transform.localPosition = new Vector3(-40, 0, 0);
        tool.transCameraPos = closeUp.transform;
        Game.Care.Engine.Scenes.LevelSceneKit.Place("Shelf", Level2SalonArt.BathShelf(), closeUp.transform, new Vector3(0, 0, 5), Level2ToolTemplate.ToolOrder - 1);
        tool.mainAnim = ToolTemplate.Skeleton(WashBottleSkeleton.Name, WashBottleSkeleton.Build(), closeUp.transform, Vector3.zero);
        var tap = new GameObject(Level2Nodes.GelMark);
        tap.transform.SetParent(closeUp.transform, false);
        tap.transform.localPosition = (Vector3)WashBottleSkeleton.BottleAt;
        tap.AddComponent<BoxCollider2D>().size = new Vector2(5, 8);
        tool.jiYePosMark = tap.transform;
        tool.objYuHua = Level2ToolTemplate.Part("YuHua", Level2ToolArt.Puff(), tool.transform, Vector3.zero);
        WorkingEnd.Declare(tool.objYuHua.transform, Vector2.zero);
        tool.drawableExt = Level2ToolTemplate.Surface(tool.gameObject, DrawMode.Draw, new Vector2(12, 12));
        tool.soundJiMuYuYe = Level2Sounds.Squeeze;
        tool.soundMuYuYeFaPao = Level2Sounds.Foaming;
        tool.soundMuYuYeTuMo = Level2Sounds.Spreading;
        return tool.gameObject;
    }
}
