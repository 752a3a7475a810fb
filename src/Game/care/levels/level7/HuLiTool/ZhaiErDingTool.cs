using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// The earrings: the ear close-up shows with four earrings, and each tap on one takes it off with a sparkle. Only an
/// earring still on counts, each once, once the view has settled on the ear, so a tap beside them or on the same place again does nothing; the fourth
/// earring off finishes the step, and taps after that do nothing. The group goes when the next step starts.
/// </summary>
public sealed class ZhaiErDingTool : BaseTool
{
    public const float CameraSize = 12;
    public const float MoveSeconds = 0.5f;
    public const float ClickVolume = 0.25f;
    public const float HintScale = 1.2f;
    public const float HintSeconds = 0.45f;

    public Transform? cameraCenter;
    public ParticleSystem? erHuanEffect;
    private earController _earController = new();
    public int _number;

    /// <summary>Taps count once the view has settled on the ear, where the earrings are drawn.</summary>
    private bool _ready;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.Step1 is not { } group)
        {
            Debug.LogError("ZhaiErDingTool: the level has no ear close-up.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        group.SetActive(true);
        cameraCenter = _earController.cameraCenter;
        erHuanEffect = _earController.erHuanEffect;
        if (_earController.erHuanList.Count != Level7Nodes.Earrings.Length)
            Debug.LogWarning($"ZhaiErDingTool: the scene holds {_earController.erHuanList.Count} earrings, not {Level7Nodes.Earrings.Length}.");
        if (_earController.step1RoleAnim is { } client) SkelAnimExtension.SetAnimation(client, HairLockSkeleton.Idle);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (cameraCenter is not null) camera.FocusTo(cameraCenter, MoveSeconds, Ready);
    }

    /// <summary>The view is on the ear: the earrings pulse to show where to tap, and taps count.</summary>
    private void Ready()
    {
        if (!this.IsAlive()) return;
        _ready = true;
        foreach (var earring in _earController.erHuanList)
            earring.transform.DOScale(Vector3.one * HintScale, HintSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }

    protected override void Update()
    {
        base.Update();
        if (IsFinish || !_ready || !Input.GetMouseButtonDown(0) || Util.IsPointerOverUIObject() || GameCamera.Current.gameCamera is not { } camera) return;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        int index = EarringAt(new Vector2(world.x, world.y));
        if (index < 0) return;
        VibrateTool.VibrateTransient(100, 200);
        ZhaiErHuan(index);
        AudioMgr.Ins.PlaySound("btnClick", EAudioSuffix.wav, ClickVolume);
    }

    /// <summary>
    /// The earring still on under a world point, or -1. The lobe's hoops sit so close that their boxes overlap (more
    /// so while they pulse): the one whose middle is nearest the finger is the one drawn there.
    /// </summary>
    public int EarringAt(Vector2 world)
    {
        int nearest = -1;
        float best = float.MaxValue;
        foreach (var box in Physics2D.OverlapPointAll(world))
        {
            int index = _earController.erHuanList.IndexOf(box.gameObject);
            if (index < 0 || !box.gameObject.activeSelf) continue;
            float distance = Vector2.Distance(world, box.transform.position);
            if (distance < best) (nearest, best) = (index, distance);
        }
        return nearest;
    }

    /// <summary>Takes earring <paramref name="number"/> off with a sparkle; the last one finishes the step.</summary>
    public void ZhaiErHuan(int number)
    {
        var earring = _earController.erHuanList[number];
        earring.SetActive(false);
        ChangeEffectTransform(earring.transform);
        if (++_number == _earController.erHuanList.Count) FinishStep();
    }

    public void ChangeEffectTransform(Transform at)
    {
        if (erHuanEffect is not { } effect) return;
        effect.transform.position = at.position;
        effect.Play();
    }

    public void FinishStep()
    {
        IsFinish = true;
        EventMgr.Notify(EStep.OnStepFinish);
        this.RegHandler(EStep.OnStartNextStep, nextStep);
    }

    public void nextStep(ITuple? obj) => _earController.Step1?.SetActive(false);

    [AssetBuilder("Level7Prefab/Tool/ZhaiErDingTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<ZhaiErDingTool>(parent).gameObject;
}
