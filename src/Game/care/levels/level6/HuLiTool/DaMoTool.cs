using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// Grinding: the player lifts the electric grinder's bit onto the nails. The grinding then plays by itself for about
/// six seconds: the grinder hums along the nails while the dirt fades from the little toe's nail to the big toe's,
/// and the step is done when the last is clean. The hum stops with the last nail or with the tool.
/// </summary>
public sealed class DaMoTool : BaseTool
{
    public const float CameraSize = 10;
    public const float GrindCameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float GrindReach = 0.9f;
    public const string BitName = "damoquyu";

    /// <summary>Each stage of the dirt fading, little toe first: the alpha it fades to and how long it takes.</summary>
    public static readonly (float Alpha, float Seconds)[] Stages = [(0, 2.1f), (0, 1.5f), (0.3f, 0.85f), (0.2f, 0.85f), (0.2f, 0.75f)];

    public GameObject? dianDongMoJiaQi;
    public AudioClip? daMoAudioClip;
    private footController _footController = new();
    private AudioSource? _audioSource;
    public Transform? daMoQuyuTransform;

    /// <summary>How far above the camera's lower border the grinder must stay.</summary>
    public float downCount = 3.2f;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || dianDongMoJiaQi is null)
        {
            Debug.LogError("DaMoTool: no foot or no grinder.");
            return;
        }
        _footController = Role6Controller.Loaded.footLayer;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        MoveToolObj = dianDongMoJiaQi;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.HalfHeight;
        if (_footController.footCenter is { } centre) camera.FocusTo(centre, MoveSeconds, GrinderIn);
        else GrinderIn();
    }

    private void GrinderIn()
    {
        if (!this.IsAlive() || _footController.ZhiJiaTransform is not { } nails) return;
        dianDongMoJiaQi!.SetActive(true);
        daMoQuyuTransform = dianDongMoJiaQi.transform.Find(BitName);
        MoveIn(() =>
        {
            if (this.IsAlive() && daMoQuyuTransform is { } bit) StartDistanceCheck(nails, bit, GrindReach, Grind, isLoadDotline: true, isAutoAdsorption: false, judgeY: true);
        }, MoveSeconds, 0, -0.55f, isSetShow: false);
    }

    public override void OnDrag()
    {
        base.OnDrag();
        ClampAboveLowerBorder(downCount);
    }

    private void Grind()
    {
        GameCamera.Current.ResizeCamera(GrindCameraSize, MoveSeconds, null, Ease.OutQuad);
        VibrateTool.VibrateTransient(100, 200);
        dianDongMoJiaQi!.SetActive(false);
        zhiJiaChange();
        Role6Controller.Loaded.SetAnimation(Role6Skeleton.Grind).Complete += _ => VibrateTool.Stop();
        if (daMoAudioClip is not null) _audioSource = AudioMgr.Ins.PlaySound(daMoAudioClip, 1, loop: true);
    }

    /// <summary>The dirty nails fade one after the other, from the last to the first, each starting when the one before has gone.</summary>
    public void zhiJiaChange()
    {
        var role = Role6Controller.Loaded;
        var nails = _footController.zangZangZhiJia;
        if (nails.Count != Stages.Length) Debug.LogWarning($"DaMoTool: the foot has {nails.Count} dirty nails, {Stages.Length} expected.");
        this.Repeat(firstAfter: 0.5f, times: 3, every: 0.6f, role.RefreshFace);
        FadeFrom(nails.Count - 1);
    }

    private void FadeFrom(int index)
    {
        var nails = _footController.zangZangZhiJia;
        if (index < 0)
        {
            Finish();
            return;
        }
        int stage = Math.Min(nails.Count - 1 - index, Stages.Length - 1);
        var (alpha, seconds) = Stages[stage];
        if (stage == 1) this.Repeat(firstAfter: 1, times: 2, every: 0.5f, Role6Controller.Loaded.RefreshFace);
        var nail = nails[index];
        if (nail.GetComponent<SpriteRenderer>() is not { } dirt)
        {
            nail.SetActive(false);
            FadeFrom(index - 1);
            return;
        }
        Level6Fade.To(dirt, alpha, seconds).SetLink(gameObject).OnComplete(() =>
        {
            nail.SetActive(false);
            if (stage > 0) Role6Controller.Ins?.RefreshFace();
            FadeFrom(index - 1);
        });
    }

    private void Finish()
    {
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
        Role6Controller.Ins?.RefreshFace();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level6Prefab/Tool/DaMoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<DaMoTool>(parent);
        tool.dianDongMoJiaQi = Level6ToolTemplate.Part("DianDongMoJiaQi", Level6ToolArt.Grinder(), tool.transform, Vector3.zero);
        Level6ToolTemplate.WorkingPoint(BitName, tool.dianDongMoJiaQi.transform, new Vector2(0, Level6ToolArt.GrinderBit));
        tool.daMoAudioClip = Level6Sounds.Grind;
        return tool.gameObject;
    }
}
