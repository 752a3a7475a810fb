using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Game.Care.Engine.ToolBases;

/// <summary>
/// Readying the disinfectant: the camera frames the bottle, the tweezers come in with dry cotton, and once the player
/// takes the cotton into the bottle, the bottle's dip animation soaks it with a gurgle and a drip and the step
/// finishes. The sounds' timers are the tool's, so leaving stops them. A level's tool takes its client
/// (<see cref="TakeClient"/>), starts the check of what must reach the bottle (<see cref="CheckDip"/>) and may show
/// its cotton wet once soaked (<see cref="ShowSoaked"/>).
/// </summary>
public abstract class BaseXiaoDuZhunBeiTool : BaseTool
{
    public const float CameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float DipReach = 1.5f;
    public const float SoakDelay = 0.5f;
    public const float DripDelay = 0.7f;
    public const string DipAnimation = "jiujing_2";

    public GameObject? jiuJingNieZi;
    public Transform? TriggerTransform;
    public SkeletonAnimation? jiuJingAnim;
    public Transform? JiuJingTransform;
    public List<GameObject> mianHua = new();
    public Transform? jiuJingCenter;
    public List<AudioClip> audioClips = new();
    private AudioSource? _audioSource;

    /// <summary>How loud the drip plays.</summary>
    protected abstract float DripVolume { get; }

    /// <summary>Takes the level's client for the step; false when she or a part of the template is missing.</summary>
    protected abstract bool TakeClient();

    /// <summary>The cotton's looks as the tweezers come in.</summary>
    protected abstract void ShowDry();

    /// <summary>Starts the check that runs <paramref name="dip"/> when the cotton reaches the bottle.</summary>
    protected abstract void CheckDip(Action dip);

    /// <summary>The cotton's looks once the dip has soaked it.</summary>
    protected virtual void ShowSoaked() { }

    public override void OnInit()
    {
        base.OnInit();
        if (jiuJingNieZi is null || TriggerTransform is null || jiuJingAnim is null || JiuJingTransform is null || jiuJingCenter is null || !TakeClient())
        {
            Debug.LogError($"{GetType().Name}: no client, or the template lacks its bottle, tweezers or cotton.");
            return;
        }
        jiuJingAnim.gameObject.SetActive(true);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        MoveToolObj = jiuJingNieZi;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 0.36f;
        camera.FocusTo(jiuJingCenter, MoveSeconds, jiuJingXiaoDu);
    }

    public void jiuJingXiaoDu()
    {
        if (!this.IsAlive()) return;
        jiuJingNieZi!.SetActive(true);
        ShowDry();
        DragTarget = jiuJingNieZi.transform;
        MoveIn(() =>
        {
            if (this.IsAlive()) CheckDip(Dip);
        }, MoveSeconds, 0, -0.55f);
    }

    private void Dip()
    {
        jiuJingNieZi!.SetActive(false);
        SoundPlay();
        SkelAnimExtension.SetAnimation(jiuJingAnim!, DipAnimation).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            ShowSoaked();
            EventMgr.Notify(EStep.OnStepFinish);
            MoveOut(null, MoveSeconds);
        };
    }

    /// <summary>The soak after half a second and the drip 0.7 s later, both on timers bound to the tool.</summary>
    public void SoundPlay()
    {
        if (audioClips.Count < 2) return;
        this.After(SoakDelay, () =>
        {
            AudioMgr.Ins.PlaySound(audioClips[0], 1);
            this.After(DripDelay, () => _audioSource = AudioMgr.Ins.PlaySound(audioClips[1], DripVolume));
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }
}
