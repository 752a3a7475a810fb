using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Ticks: the view jumps to the close-up of the ear, with the dog out of sight, and glides onto the ear while it
/// settles. Tweezers come in and every tick waits for them, in any order: brought to one, they pull it off in the
/// ear's own animation and come back for the next. The step ends when every tick the scene marks is gone.
/// </summary>
public sealed class QuChongTool : BaseTool
{
    /// <summary>How many ticks the level is drawn with; the scene's markers decide.</summary>
    public const int DesignedTicks = 3;
    public const float CameraSize = 30;
    public const float GlideDelay = 1.5f;
    public const float GlideSeconds = 0.5f;
    public const float CloseUpBackgroundScale = 5;
    public const float Reach = 2;
    public const float SoundDelay = 1.4f;
    public const float HideSlotDelay = 0.1f;

    public GameObject? objBody;
    public AudioClip? soundZhaiChongZi;
    private SkeletonAnimation? _animErDao;
    private DogLayer _dogLayer = new();
    public int quChuPiChongNum;
    private int _ticks;

    public override void OnInit()
    {
        base.OnInit();
        var dog = DogController.Loaded;
        _dogLayer = dog.dogLayer;
        _animErDao = dog.animErDao;
        objBody?.SetActive(false);
        if (_animErDao is null || _dogLayer.erDuoPosMark is not { } ear)
        {
            Debug.LogError("QuChongTool: the level has no ear close-up.");
            return;
        }
        _animErDao.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(_animErDao, EarCloseUpSkeleton.Entrance).Complete += _ => { if (this.IsAlive()) StartPicking(); };
        SkelAnimExtension.Pause(_animErDao);
        if (dog.objBG is { } background) background.transform.localScale = new Vector3(CloseUpBackgroundScale, CloseUpBackgroundScale, 1);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        camera.FocusTo((Vector2)Level2Scene.EarCloseUpAt, 0);
        dog.mainAnim?.gameObject.SetActive(false);
        dog.RefreshErDuo();
        this.After(GlideDelay, () =>
        {
            camera.ResizeCamera(CameraSize, GlideSeconds, null, Ease.OutQuad);
            camera.FocusTo(ear, GlideSeconds, () =>
            {
                if (!this.IsAlive()) return;
                SkelAnimExtension.Resume(_animErDao);
                MoveIn(null, 0.5f, 0.5f, -0.25f, isSetShow: true);
            });
        });
    }

    /// <summary>The ticks are counted as the picking starts: every one the scene marks then is pulled.</summary>
    private void StartPicking()
    {
        _ticks = Math.Min(_dogLayer.allQuChongPosMark.Count, EarCloseUpSkeleton.Ticks.Length);
        if (_ticks != DesignedTicks) Debug.LogWarning($"QuChongTool: the scene marks {_ticks} ticks, not {DesignedTicks}; all of them are pulled.");
        IsCanDrag = true;
        objBody?.SetActive(true);
        MoveIn(null, 0.5f, 0.5f, -0.25f, isSetShow: true);
        MoveToolObj = objBody;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        if (_ticks == 0)
        {
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        _dogLayer.allQuChongPosMark[0].transform.parent?.gameObject.SetActive(true);
        for (int i = 0; i < _ticks; i++)
        {
            int tick = i;
            StartDistanceCheck(_dogLayer.allQuChongPosMark[i].transform, Reach, () => Pull(tick), isLoadDotline: false, isAutoAdsorption: false);
        }
    }

    private void Pull(int index)
    {
        objBody?.SetActive(false);
        _dogLayer.allQuChongPosMark[index].SetActive(false);
        this.After(SoundDelay, () =>
        {
            if (soundZhaiChongZi is not null) AudioMgr.Ins.PlaySound(soundZhaiChongZi, 1);
            VibrateTool.VibrateTransient(100, 200);
        });
        var ear = _animErDao!;
        SkelAnimExtension.SetAnimation(ear, EarCloseUpSkeleton.TickAnimation(index + 1)).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            SkelAnimExtension.HideSlot(ear, EarCloseUpSkeleton.TickSlot(index + 1), HideSlotDelay);
            quChuPiChongNum += 1;
            if (quChuPiChongNum < _ticks)
            {
                objBody?.SetActive(true);
                MoveIn(ForgetHeldFinger, 0.5f, 0.5f, -0.25f, isSetShow: true);
                return;
            }
            IsCanDrag = true;
            EventMgr.Notify(EStep.OnStepFinish);
        };
    }

    /// <summary>
    /// A finger still down from the pull would carry the tweezers off their resting place by all it moved meanwhile:
    /// the drag starts again from where they rest.
    /// </summary>
    private void ForgetHeldFinger() => _preMousePos = Vector3.zero;

    [AssetBuilder("Level2Prefab/Tool/QuChongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QuChongTool>(parent);
        var tweezers = Level2ToolArt.Tweezers();
        tool.objBody = Level2ToolTemplate.Part("NieZi", tweezers, tool.transform, new Vector3(0, tweezers.size.y / 2, 0));
        WorkingEnd.Declare(tool.objBody.transform, new Vector2(0, -tweezers.size.y / 2 + Level2ToolArt.TipInset));
        tool.soundZhaiChongZi = Level2Sounds.Pull;
        return tool.gameObject;
    }
}
