using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Ear hair: the close-up comes nearer and the tweezers come in, smaller for the fine work. Brought to a tuft, they
/// pluck it in the ear's own animation; the tufts are numbered 1, 2, 4 and 5 on the ear. The step ends when every
/// tuft the scene marks is plucked.
/// </summary>
public sealed class JianErMaoTool : BaseTool
{
    /// <summary>How many tufts the level is drawn with; the scene's markers decide.</summary>
    public const int DesignedTufts = 4;
    public const float CameraSize = 25;
    public const float CameraSeconds = 0.5f;
    public const float Reach = 1.5f;
    public const float FineScale = 0.6f;
    public const float SoundDelay = 1.2f;
    public const float HideSlotDelay = 0.1f;

    public GameObject? objBody;
    public AudioClip? soundJianMao;
    private DogLayer _dogLayer = new();
    private SkeletonAnimation? _animErDao;
    public int jianMaoNum;
    private int _tufts;

    /// <summary>The ear's animation and slot number of the tuft at a marker: there is no number 3.</summary>
    public static int TuftNumber(int marker) => marker < 2 ? marker + 1 : marker + 2;

    public override void OnInit()
    {
        base.OnInit();
        var dog = DogController.Loaded;
        _animErDao = dog.animErDao;
        _dogLayer = dog.dogLayer;
        _dogLayer.allJianMaoPosMark.FirstOrDefault()?.parent?.gameObject.SetActive(false);
        objBody?.SetActive(false);
        var camera = GameCamera.Current;
        if (_dogLayer.erDuoPosMark is { } ear) camera.FocusTo(ear, CameraSeconds);
        camera.ResizeCamera(CameraSize, CameraSeconds, () => { if (this.IsAlive()) ComeIn(); }, Ease.OutQuad);
    }

    private void ComeIn()
    {
        MoveToolObj = objBody;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        objBody?.SetActive(true);
        MoveIn(StartPlucking, 0.5f, 0.5f, -0.21f, isSetShow: false);
    }

    /// <summary>The tufts are counted as the plucking starts: every one the scene marks then is plucked.</summary>
    private void StartPlucking()
    {
        _tufts = Math.Min(_dogLayer.allJianMaoPosMark.Count, EarCloseUpSkeleton.HairNumbers.Length);
        if (_tufts != DesignedTufts) Debug.LogWarning($"JianErMaoTool: the scene marks {_tufts} ear-hair tufts, not {DesignedTufts}; all of them are plucked.");
        IsCanDrag = true;
        if (_tufts == 0 || _animErDao is null)
        {
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        _dogLayer.allJianMaoPosMark[0].parent?.gameObject.SetActive(true);
        for (int i = 0; i < _tufts; i++)
        {
            int marker = i;
            DragTarget.localScale = new Vector3(FineScale, FineScale, 1);
            StartDistanceCheck(_dogLayer.allJianMaoPosMark[i], Reach, () => Pluck(marker), isLoadDotline: false, isAutoAdsorption: false);
        }
    }

    private void Pluck(int marker)
    {
        objBody?.SetActive(false);
        _dogLayer.allJianMaoPosMark[marker].gameObject.SetActive(false);
        int number = TuftNumber(marker);
        this.After(SoundDelay, () =>
        {
            if (soundJianMao is not null) AudioMgr.Ins.PlaySound(soundJianMao, 1);
            VibrateTool.VibrateTransient(100, 200);
        });
        var ear = _animErDao!;
        SkelAnimExtension.SetAnimation(ear, EarCloseUpSkeleton.HairAnimation(number)).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            SkelAnimExtension.HideSlot(ear, EarCloseUpSkeleton.HairSlot(number), HideSlotDelay);
            jianMaoNum += 1;
            if (jianMaoNum < _tufts)
            {
                objBody?.SetActive(true);
                MoveIn(() => DragTarget.localScale = new Vector3(FineScale, FineScale, 1), 0.5f, 0.5f, -0.21f, isSetShow: false);
                return;
            }
            IsCanDrag = true;
            EventMgr.Notify(EStep.OnStepFinish);
        };
    }

    [AssetBuilder("Level2Prefab/Tool/JianErMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JianErMaoTool>(parent);
        var tweezers = Level2ToolArt.Tweezers();
        tool.objBody = Level2ToolTemplate.Part("NieZi", tweezers, tool.transform, new Vector3(0, tweezers.size.y / 2, 0));
        WorkingEnd.Declare(tool.objBody.transform, new Vector2(0, -tweezers.size.y / 2 + Level2ToolArt.TipInset));
        tool.soundJianMao = Level2Sounds.Pluck;
        return tool.gameObject;
    }
}
