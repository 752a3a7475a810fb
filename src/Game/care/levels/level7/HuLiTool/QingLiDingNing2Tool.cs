using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Sucking the debris out of the canal: the view widens, the suction device comes in, and wherever its nozzle goes
/// while the finger is down the debris is taken, with a hum, its light and a stream of specks. A press turns it on,
/// a release off; a release before it has come on keeps the stream from starting. The bar fills, full exactly at
/// the win. The hum is the tool's own loop, stopped at each release and when the tool goes; the bar's timer is the tool's.
/// </summary>
public sealed class QingLiDingNing2Tool : BaseTool
{
    public const float CameraSize = 25;
    public const float MoveSeconds = 0.5f;

    public SkeletonAnimation? xiChengQi;
    public ParticleSystem? dingNing;
    public Transform? XiChenQiTransform;
    public AudioClip? audioClip;
    public SpriteRenderer? erDao_SuiSui;
    public Transform? cameraCenter;
    private earController _earController = new();
    private AudioSource? _audioSource;

    /// <summary>The device's animation now playing: a completion of one that was replaced does nothing.</summary>
    private TrackEntry? _current;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.erDao_SuiSui is null || xiChengQi is null || _drawableExt is null)
        {
            Debug.LogError("QingLiDingNing2Tool: no debris in the canal, or the template lacks its suction device.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        erDao_SuiSui = _earController.erDao_SuiSui;
        cameraCenter = _earController.cameraCenter4;
        erDao_SuiSui.gameObject.SetActive(true);
        _earController.hongZhong_6?.gameObject.SetActive(true);
        MoveToolObj = xiChengQi.gameObject;
        isBoxCollider = true;
        isCurTool = false;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 0.7f;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (cameraCenter is not null) camera.FocusTo(cameraCenter, MoveSeconds, () =>
        {
            if (!this.IsAlive()) return;
            xiChengQi.gameObject.SetActive(true);
            DragTarget = xiChengQi.transform;
            MoveIn(QingLiDingNing_2, MoveSeconds, 0, -0.5f);
        });
    }

    public void QingLiDingNing_2()
    {
        if (!this.IsAlive()) return;
        DotLine.LoadDotLineRect(erDao_SuiSui!.transform, isOffset: false, scale: 1);
        StartDrawable(_drawableExt!, erDao_SuiSui, XiChenQiTransform ?? WorkingNode, null, Won, OpeanXiChenQi, CloseXiChenQi, showProgress: true);
    }

    /// <summary>A press: the hum starts and the device turns on, then works with its stream of specks.</summary>
    public void OpeanXiChenQi()
    {
        PlaySound();
        Play(SuctionSkeleton.TurnOn, () =>
        {
            Play(SuctionSkeleton.Working, null);
            dingNing?.gameObject.SetActive(true);
            dingNing?.Play();
        });
    }

    /// <summary>A release: the hum stops and the device turns off; the stream goes when it is off.</summary>
    public void CloseXiChenQi()
    {
        StopSound();
        Play(SuctionSkeleton.TurnOff, () => dingNing?.gameObject.SetActive(false));
    }

    private void Play(string animation, Action? then)
    {
        var entry = SkelAnimExtension.SetAnimation(xiChengQi!, animation);
        _current = entry;
        entry.Complete += _ =>
        {
            if (this.IsAlive() && ReferenceEquals(_current, entry)) then?.Invoke();
        };
    }

    private void Won()
    {
        erDao_SuiSui!.gameObject.SetActive(false);
        FinishStep();
    }

    public void FinishStep()
    {
        MoveOut(null, MoveSeconds);
        DotLine.Unload();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>Starts the hum afresh; a hum left from an earlier press is stopped first.</summary>
    public void PlaySound()
    {
        StopSound();
        if (audioClip is not null) _audioSource = AudioMgr.Ins.PlaySound(audioClip, 1, loop: true);
    }

    public void StopSound()
    {
        if (_audioSource is null) return;
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopSound();
    }

    [AssetBuilder("Level7Prefab/Tool/QingLiDingNing2Tool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QingLiDingNing2Tool>(parent);
        tool._drawableExt = ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(4, 4), Level7Art.Art.SoftBrush());
        var device = ToolTemplate.Skeleton("XiChengQi", SuctionSkeleton.Build(), tool.transform, Vector3.zero);
        device.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(Level7ToolArt.SuctionWidth, Level7ToolArt.SuctionHeight) / 40f;
        device.gameObject.SetActive(false);
        tool.xiChengQi = device;
        var nozzle = WorkingEnd.Declare(device.transform, "root", Level7ToolArt.SuctionNozzle).transform;
        nozzle.gameObject.name = "XiChenQiTransform";
        tool.XiChenQiTransform = nozzle;
        var stream = new GameObject("DingNing");
        stream.transform.SetParent(device.transform, false);
        stream.transform.localPosition = new Vector3(Level7ToolArt.SuctionNozzle.x, Level7ToolArt.SuctionNozzle.y, 0);
        var specks = stream.AddComponent<ParticleSystem>();
        specks.sprite = Level7CanalArt.Wax(3);
        specks.emissionRate = 14;
        specks.startLifetime = 0.5f;
        specks.startSpeed = 2;
        specks.startSize = 0.5f;
        specks.endSize = 0.1f;
        specks.spreadAngle = 60;
        stream.SetActive(false);
        tool.dingNing = specks;
        tool.audioClip = Level7Sounds.Suction;
        return tool.gameObject;
    }
}
