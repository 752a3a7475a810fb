using Core.Extension;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Scissors: the view closes in on the head and the scissors come in. Dragged over the stray fur they snip, and the
/// fur goes where they pass. At the goal the step is done; the player may go on snipping until the next button,
/// which takes the last stray fur and the scissors away.
/// </summary>
public sealed class JianDaoTool : BaseTool
{
    public const float CameraSize = 30;
    public const float CameraSeconds = 0.5f;
    public const float ToolScale = 0.9f;

    public ParticleSystem? particleMao;
    public AudioClip? soundJianDao;
    private DrawableExt? _surface;
    private DogLayer _dogLayer = new();
    public int timerID = -1;
    private readonly PaintProgress _progress = new();

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        particleMao?.Stop();
        _dogLayer = DogController.Loaded.dogLayer;
        _surface = GetComponent<DrawableExt>();
        this.RegHandler(EStep.OnStartNextStep, OnStartNextStep);
        var camera = GameCamera.Current;
        if (_dogLayer.jianDaoCenter is { } centre) camera.FocusTo(centre, CameraSeconds);
        camera.ResizeCamera(CameraSize, CameraSeconds, () => { if (this.IsAlive()) ComeIn(); }, Ease.OutQuad);
    }

    private void ComeIn()
    {
        if (mainAnim is null || _surface is null || _dogLayer.srJianZiZaMao is not { } fur)
        {
            Debug.LogError("JianDaoTool: the scissors, their surface or the stray fur is missing.");
            return;
        }
        MoveToolObj = mainAnim.gameObject;
        isCurTool = true;
        toolScale = ToolScale;
        mainAnim.gameObject.SetActive(true);
        MoveIn(() =>
        {
            DotLine.LoadDotLineRect(fur.transform, isOffset: false, scale: 1);
            StartDrawable(_surface, fur, WorkingNode, soundJianDao, OnCut, OnPress, OnRelease, null, 1, endManually: true);
            _progress.Start(this, _surface);
        }, 0.5f, 0, -0.45f, isSetShow: true);
    }

    private void OnPress()
    {
        VibrateTool.VibrateContinuous(this);
        SkelAnimExtension.SetAnimation(mainAnim!, ScissorsSkeleton.Snip, isLoop: true);
        particleMao?.Play();
    }

    private void OnRelease()
    {
        VibrateTool.Stop();
        SkelAnimExtension.SetAnimation(mainAnim!, ScissorsSkeleton.Idle);
        particleMao?.Stop();
    }

    /// <summary>The painting stays open, so a later release may reach the goal again; the step finishes only once.</summary>
    private void OnCut()
    {
        if (IsFinish) return;
        _progress.Complete();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public new void OnStartNextStep(ITuple? obj)
    {
        if (_dogLayer.srJianZiZaMao is { } fur) Destroy(fur.gameObject);
        DotLine.Unload();
        MoveOut(null, 0.5f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        VibrateTool.Stop();
    }

    [AssetBuilder("Level2Prefab/Tool/JianDaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JianDaoTool>(parent);
        ToolTemplate.Held(tool, ScissorsSkeleton.Name, ScissorsSkeleton.Build(), new Vector2(2.5f, 4), ScissorsSkeleton.CuttingBlade, ScissorsSkeleton.CuttingPoint);
        Level2ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(6, 6));
        tool.particleMao = Level2ToolTemplate.FlyingFur(tool.transform);
        tool.soundJianDao = Level2Sounds.Scissors;
        return tool.gameObject;
    }
}
