using Game.Care.Engine.Tools;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// What the foam sprayer and the spray bottle share: while the finger is held the nozzle prints onto the empty print
/// layer 0 with droplets falling, the bar shows the printed share from the frame after the first press, and a release
/// over the goal finishes the step once. The tool stays on the carpet until the next button.
/// </summary>
public abstract class CarpetSprayTool : BaseTool
{
    public const string EffectName = "Waterdrops";
    public const int DragGain = 2;

    public AudioClip? audioClip;
    public Transform? Points;
    public GameObject? Step5Effect;

    protected carpetController? _carpetController;
    protected CarpetStamp? _printDrawExt;
    public bool isFinishStep;
    public int isClick;
    private AudioSource? _audioSource;

    protected abstract GameObject? SprayObject { get; }
    protected abstract IEnumerable<int> Prints { get; }
    protected abstract float? FinishPercent { get; }
    protected abstract float Volume { get; }
    protected abstract float ResizeSeconds { get; }
    protected abstract float InY { get; }
    protected abstract BottomStripExtent AccessToAll { get; }

    /// <summary>A press over a screen button does not spray.</summary>
    protected abstract bool IgnoresScreenButtons { get; }

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        if (Role8Controller.Ins is not { } role || SprayObject is not { } spray)
        {
            Debug.LogError($"{GetType().Name}: the carpet or the sprayer is missing.");
            return;
        }
        _carpetController = role.carpetLayer;
        spray.SetActive(false);
        _printDrawExt = CarpetStamp.Begin(this, _carpetController, 0, Prints, FinishPercent);
        _audioSource = audioClip is null ? null : AudioMgr.Ins.PlaySound(audioClip, Volume, loop: true);
        AudioMgr.Ins.PauseSound(_audioSource);
        CarpetView.Frame(this, ResizeSeconds, () =>
        {
            DragTarget = DragOf(spray);
            MoveToolObj = spray;
            isBoxCollider = true;
            isCurTool = true;
            accessToAll = AccessToAll;
            spray.SetActive(true);
            MoveIn(() =>
            {
                if (!this.IsAlive()) return;
                Points = spray.transform.Find(CarpetView.PointsName);
                Step5Effect = Points?.Find(EffectName)?.gameObject;
            }, 0.5f, 0, InY);
        });
    }

    protected override void Update()
    {
        base.Update();
        if (isClick == 1)
        {
            _printDrawExt?.StartProgress();
            isClick += 1;
        }
        if (isFinishStep || _printDrawExt is not { } stamp) return;
        if (IgnoresScreenButtons && Util.IsPointerOverUIObject()) return;
        if (Input.GetMouseButtonDown(0))
        {
            OnPress();
            AudioMgr.Ins.UnPauseSound(_audioSource);
            isClick += 1;
            if (SprayObject is { activeSelf: true }) Step5Effect?.SetActive(true);
        }
        else if (Input.GetMouseButton(0))
        {
            isClick += 1;
            Step5Effect?.SetActive(true);
            if (Points is not null) stamp.Stamp(Points.position);
        }
        if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(_audioSource);
            Step5Effect?.SetActive(false);
            OnRelease();
            if (stamp.JudgeFirstWin()) FinishStep();
        }
    }

    /// <summary>What the finger moves: the machine itself, unless the tool says otherwise.</summary>
    protected virtual Transform DragOf(GameObject spray) => spray.transform;

    /// <summary>How the machine answers a press and a release (a squeeze, a tilt).</summary>
    protected abstract void OnPress();

    protected abstract void OnRelease();

    private void FinishStep()
    {
        isFinishStep = true;
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
        _printDrawExt?.End();
        base.OnStartNextStep(obj);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
        _printDrawExt?.EndProgress();
    }
}
