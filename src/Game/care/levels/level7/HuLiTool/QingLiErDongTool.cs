using Logic.Global;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Scenes;
using Game.Screens;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Cleaning the pierced holes: one line after the other is taken from the tray to its hole and glides onto it;
/// then, while the finger is held anywhere, the line is pulled through the hole and brings the gunk out, and stops
/// where it is at each release. Each hole completes once, and the next line can be taken once the finger has lifted;
/// after the third the tray drops away and the step ends.
/// The cleaning loop is the tool's own: paused between holds, stopped once at each hole's end and when the tool goes.
/// </summary>
public sealed class QingLiErDongTool : BaseTool
{
    public const float CameraSize = 12;
    public const float PullCameraSize = 15;
    public const float MoveSeconds = 0.5f;
    public const float HoleReach = 1.5f;
    public const float ArrivalDelay = 0.5f;
    public const float SoundVolume = 0.8f;
    public const float PullSpeed = 0.5f;
    public const float HintSeconds = 1.5f;
    public const float TrayDrop = 10;
    public const float TraySeconds = 0.3f;
    public const string MoveState = "Move";

    /// <summary>The HUD's hold hint stands this far (canvas units) below the hole being pulled, so the line going through stays in view.</summary>
    public const float HintBelowHole = 230;

    /// <summary>How long a line takes to go through at full speed; held, it takes twice as long.</summary>
    public const float PullClipSeconds = 1.5f;

    public List<Animator> moveAnimators = new();
    public AudioClip? audioClip;
    public GameObject? tuoPan;
    public Transform? cameraCenter;
    private earController _earController = new();
    public AnimatorStateInfo stateinfo;
    private bool _isStartPressCheck;
    private AudioSource? _audioSource;
    private Action? cb;

    /// <summary>The hole that waits for the finger to lift before its line can be taken: a pull's hold never drags the next line.</summary>
    private int? _nextHole;

    private readonly HoldHintPlace _holdHint = new();

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.step3 is not { } group || moveAnimators.Count < 2)
        {
            Debug.LogError("QingLiErDongTool: no ear close-up, or the template lacks its pulling lines.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        group.SetActive(true);
        _earController.step2?.SetActive(true);
        tuoPan = _earController.tuoPan;
        cameraCenter = _earController.cameraCenter3;
        if (_earController.erDongs.Count != Level7HoleScene.HoleCount || _earController.qingJieXian.Count < _earController.erDongs.Count)
            Debug.LogWarning($"QingLiErDongTool: the scene holds {_earController.erDongs.Count} holes and {_earController.qingJieXian.Count} lines, not {Level7HoleScene.HoleCount}.");
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (cameraCenter is not null) camera.FocusTo(cameraCenter, MoveSeconds, () =>
        {
            if (this.IsAlive()) QingJieXian(0);
        });
    }

    /// <summary>Hole <paramref name="number"/> waits for its line; past the last hole the step ends.</summary>
    public void QingJieXian(int number)
    {
        if (number >= Math.Min(_earController.erDongs.Count, _earController.qingJieXian.Count))
        {
            if (Hud is { } hud) hud.animWuXianShou.SetActive(false);
            _holdHint.PutBack();
            FinishStep();
            return;
        }
        if (number == 0 && _earController.tiShiShou is { } hint && _earController.Transforms.Count > 1)
        {
            hint.SetActive(true);
            hint.transform.position = _earController.Transforms[0].position;
            hint.transform.DOMove(_earController.Transforms[1].position, HintSeconds).SetLoops(-1).SetLink(hint);
        }
        var line = _earController.qingJieXian[number];
        DragTarget = line.transform;
        MoveToolObj = line;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.HalfHeight;
        var points = number < _earController.qingJieXianTranList.Count ? _earController.qingJieXianTranList[number].qingJieXian : null;
        var hole = _earController.erDongs[number];
        StartDistanceCheck(hole, line.transform, HoleReach, () => this.After(ArrivalDelay, () => Arrive(number)), isLoadDotline: true, isAutoAdsorption: true, judgeY: false, points);
    }

    /// <summary>The line is on hole <paramref name="number"/>: the view widens and holding pulls it through.</summary>
    private void Arrive(int number)
    {
        GameCamera.Current.ResizeCamera(PullCameraSize, MoveSeconds, null, Ease.OutQuad);
        if (Hud is { } hud && cameraCenter is not null)
            _holdHint.Show(hud, _earController.erDongs[number].position, cameraCenter.position, PullCameraSize, new Vector2(0, -HintBelowHole));
        _earController.tiShiShou?.SetActive(false);
        _earController.qingJieXian[number].SetActive(false);
        if (number < _earController.Masks.Count) _earController.Masks[number].SetActive(true);
        PlaySound();
        var pivot = moveAnimators[0].transform.parent!;
        pivot.position = _earController.erDongs[number].position;
        OpeanQJXActive();
        foreach (var animator in moveAnimators) PlayAnimator(animator);
        cb = () => Complete(number);
        _isStartPressCheck = true;
    }

    /// <summary>Hole <paramref name="number"/> is clean: the loop stops, the view comes back and the next hole waits.</summary>
    private void Complete(int number)
    {
        StopSound();
        // the next line is dragged, not held: the hold hint comes back when it reaches its hole
        if (Hud is { } hud) hud.animWuXianShou.SetActive(false);
        GameCamera.Current.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (number < _earController.Masks.Count) _earController.Masks[number].SetActive(false);
        CloseQJXActive();
        _nextHole = number + 1;
    }

    protected override void Update()
    {
        base.Update();
        if (_nextHole is { } next && !Input.GetMouseButton(0))
        {
            _nextHole = null;
            QingJieXian(next);
        }
        if (!_isStartPressCheck) return;
        stateinfo = moveAnimators[0].GetCurrentAnimatorStateInfo(0);
        if (stateinfo.normalizedTime >= 1)
        {
            _isStartPressCheck = false;
            Finish();
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            AudioMgr.Ins.UnPauseSound(_audioSource);
            foreach (var animator in moveAnimators) OpeanAnimator(animator);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(_audioSource);
            foreach (var animator in moveAnimators) CloseAnimator(animator);
        }
    }

    /// <summary>Runs the current hole's completion, once.</summary>
    public void Finish()
    {
        var done = cb;
        cb = null;
        done?.Invoke();
    }

    /// <summary>The tray drops away and hides; the step's finish does not wait for it.</summary>
    public void FinishStep()
    {
        StopSound();
        if (tuoPan is { } tray)
        {
            DragTarget = tray.transform;
            tray.transform.DOMove(tray.transform.position - new Vector3(0, TrayDrop, 0), TraySeconds).SetLink(tray).OnComplete(() => tray.SetActive(false));
        }
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public void PlayAnimator(Animator animator)
    {
        animator.Play(MoveState, 0, 0);
        animator.speed = 0;
    }

    public void OpeanAnimator(Animator animator) => animator.speed = PullSpeed;

    public void CloseAnimator(Animator animator) => animator.speed = 0;

    public void OpeanQJXActive()
    {
        foreach (var animator in moveAnimators) animator.gameObject.SetActive(true);
    }

    public void CloseQJXActive()
    {
        foreach (var animator in moveAnimators) animator.gameObject.SetActive(false);
    }

    /// <summary>Starts this hole's loop paused; a loop left from an earlier hole is stopped first.</summary>
    public void PlaySound()
    {
        StopSound();
        if (audioClip is null) return;
        _audioSource = AudioMgr.Ins.PlaySound(audioClip, SoundVolume, loop: true);
        AudioMgr.Ins.PauseSound(_audioSource);
    }

    /// <summary>Stops the loop once and forgets it, so a handle the mixer has given to another sound is never touched.</summary>
    public void StopSound()
    {
        if (_audioSource is null) return;
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
    }

    private static GameUI? Hud => UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } hud ? hud : null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopSound();
        _holdHint.PutBack();
    }

    [AssetBuilder("Level7Prefab/Tool/QingLiErDongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QingLiErDongTool>(parent);
        var pivot = new GameObject("MoveAnimators").transform;
        pivot.SetParent(tool.transform, false);
        float half = Level7LineArt.ThreadWidth / 200f;
        var thread = LevelSceneKit.Place("Thread", Level7LineArt.Thread(), pivot, Vector3.zero, Level7HoleScene.ThreadOrder);
        var gunk = LevelSceneKit.Place("Gunk", Level7LineArt.Gunk(), pivot, Vector3.zero, Level7HoleScene.ThreadOrder);
        tool.moveAnimators.Add(Pulled(thread.gameObject, new AnimationClip("pull", PullClipSeconds).Position(0, new Vector3(-half, 0, 0)).Position(PullClipSeconds, new Vector3(half, 0, 0))));
        tool.moveAnimators.Add(Pulled(gunk.gameObject, new AnimationClip("gunk", PullClipSeconds).Position(0, Vector3.zero).Position(PullClipSeconds * 0.3f, Vector3.zero).Position(PullClipSeconds, new Vector3(half * 1.2f, -0.3f, 0))));
        tool.audioClip = Level7Sounds.HoleClean;
        return tool.gameObject;
    }

    private static Animator Pulled(GameObject part, AnimationClip clip)
    {
        var animator = part.AddComponent<Animator>().AddState(MoveState, clip);
        part.SetActive(false);
        return animator;
    }
}
