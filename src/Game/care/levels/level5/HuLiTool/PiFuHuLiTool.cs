/*
 * Runs the blotting step as a chain of callbacks. OnInit gathers the spots and resizes the camera,
 * BoxIn slides the box in and opens it, and BoxOpened hands over the first paper and arms one
 * distance check per spot. OnPaperLaid advances finishNum, which is both the number of papers laid
 * and the index of the next one, until it reaches Needed. StartXiYouZhiXiShou then fades the shine
 * and hooks Lift to the global mouse release, and Lift finishes the step. Callbacks that may
 * arrive late check IsAlive first.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>
/// Oil blotting: a box of papers slides in and opens; one paper at a time rises out of it and the player lays it on
/// one of her four oily spots, in any order, each spot taking one paper. With four papers down they soak up the
/// shine; a tap hint shows, and the next release anywhere lifts them off.
/// </summary>
public sealed class PiFuHuLiTool : BaseTool
{
    public const int Papers = 4;
    public const float CameraSize = 14;
    public const float CameraSeconds = 0.5f;
    public const float InX = 0.4f, InY = -0.7f;
    public const float Reach = 1;
    public const float RiseY = 5, RiseSeconds = 1;
    public const float SoakSeconds = 1;
    public const float LiftSeconds = 0.5f;
    public const float FinishDelay = 0.7f;
    public const string ClickHandName = "ClickHand";
    public const string NoHandError = "手势预制体未添加";

    public List<SkeletonAnimation> allXiYouZhi = [];
    public GameObject? objXiYouZhiHe;
    public AudioClip? soundTiePian;
    public GameObject? objClickHand;
    private CharacteLayerMode? _roleLayer;
    private readonly List<Transform> _allYouGuangHint = [];
    public int finishNum;
    private Vector3 _outside;
    /// <summary>
    /// Non-null from the moment Lift is subscribed until it runs, which is how OnDestroy knows that
    /// a release is still awaited.
    /// </summary>
    private Action? _onRelease;

    public override void OnInit()
    {
        base.OnInit();
        if (objClickHand is null) Debug.LogError(NoHandError);
        objClickHand?.SetActive(false);
        mainAnim?.gameObject.SetActive(false);
        _roleLayer = Role5Controller.Ins?.roleLayer;
        if (_roleLayer?.youguanglianSR is not { } shine || mainAnim is null || objXiYouZhiHe is null)
        {
            Debug.LogError("PiFuHuLiTool: the client's oily shine, the box or the paper holder is missing.");
            return;
        }
        // The spots are the direct children of the shine layer, so their number comes from the
        // scene. A count other than Papers only warns, because Needed adapts: three spots and four
        // papers make a step of three papers.
        for (int i = 0; i < shine.transform.childCount; i++) _allYouGuangHint.Add(shine.transform.GetChild(i));
        if (_allYouGuangHint.Count != Papers) Debug.LogWarning($"PiFuHuLiTool: the shine holds {_allYouGuangHint.Count} spots, not {Papers}.");
        var camera = GameCamera.Current;
        if (_roleLayer.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, CameraSeconds);
        // BoxIn is handed over as the resize's callback, so the box stays hidden until the camera
        // has settled.
        camera.ResizeCamera(CameraSize, CameraSeconds, BoxIn, Ease.OutQuad);
    }

    /// <summary>How many papers the step asks for: one per spot the scene holds, at most the papers in the box.</summary>
    private int Needed => Math.Min(_allYouGuangHint.Count, allXiYouZhi.Count);

    private void BoxIn()
    {
        if (!this.IsAlive()) return;
        mainAnim!.gameObject.SetActive(true);
        MoveIn(() =>
        {
            // Kept for Lift, which sends the papers to this point long after the box itself has
            // gone.
            _outside = OutsidePos;
            IsCanDrag = false;
            SkelAnimExtension.SetAnimation(mainAnim, PaperBoxSkeleton.Open).Complete += _ => { if (this.IsAlive()) BoxOpened(); };
        }, 0.5f, InX, InY);
    }

    private void BoxOpened()
    {
        objXiYouZhiHe!.SetActive(true);
        // With no spots or no papers there is nothing to lay, so the soak starts at once;
        // finishNum is still 0 and the loops over laid papers do nothing.
        if (Needed == 0)
        {
            StartXiYouZhiXiShou();
            return;
        }
        TakePaper();
        foreach (var marker in _allYouGuangHint)
        {
            marker.gameObject.SetActive(true);
            // Each pass captures its own marker, so the callback hides the spot that was hit,
            // whichever order the player chooses.
            StartDistanceCheck(marker, Reach, () => OnPaperLaid(marker), isLoadDotline: false, isAutoAdsorption: true);
        }
        // Switched off again after the checks are armed, so that dragging still waits for the end
        // of the rise started in TakePaper.
        IsCanDrag = false;
    }

    /// <summary>The paper in hand rises out of the box; dragging waits until it is up.</summary>
    private void TakePaper()
    {
        // The index is in range because callers come here only while finishNum is below Needed,
        // which never exceeds the number of papers.
        var paper = allXiYouZhi[finishNum];
        DragTarget = paper.transform;
        MoveToolObj = paper.gameObject;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        paper.gameObject.SetActive(true);
        IsCanDrag = false;
        // The rise is in the tool's local space, and the link ends the tween with the tool, so the
        // callback does not outlive it.
        paper.transform.DOLocalMoveY(RiseY, RiseSeconds).SetLink(gameObject).OnComplete(() => IsCanDrag = true);
    }

    private void OnPaperLaid(Transform marker)
    {
        if (!this.IsAlive()) return;
        VibrateTool.VibrateTransient(100, 200);
        if (soundTiePian is not null) AudioMgr.Ins.PlaySound(soundTiePian, 1);
        marker.gameObject.SetActive(false);
        // With four needed, the first three papers bring the count to 1, 2 and 3 and each fetches
        // another; the fourth makes it 4 and falls through to the soak.
        finishNum++;
        if (finishNum < Needed)
        {
            TakePaper();
            return;
        }
        IsCanDrag = false;
        mainAnim!.gameObject.SetActive(false);
        // The drag target changes from the last paper to the holder before MoveOut, so that the
        // paper stays on her face to soak.
        DragTarget = objXiYouZhiHe!.transform;
        MoveOut(() => { });
        StartXiYouZhiXiShou();
    }

    /// <summary>The shine fades while every paper soaks; then the tap hint waits for the next release anywhere.</summary>
    private void StartXiYouZhiXiShou()
    {
        var shine = _roleLayer!.youguanglianSR!;
        Tween.To(() => shine.color.a, a => shine.color = shine.color.WithAlpha(a), 0, SoakSeconds).SetLink(gameObject);
        for (int i = 0; i < finishNum; i++) SkelAnimExtension.SetAnimation(allXiYouZhi[i], BlottingPaperSkeleton.Soak);
        // The release is hooked only after the soak, so lifting the finger from the last paper
        // during that second does not count as the tap.
        this.After(SoakSeconds, () =>
        {
            if (objClickHand is not null)
            {
                var camera = GameCamera.Current.GetPos(0, 0);
                objClickHand.transform.position = new Vector3(camera.x, camera.y, 0);
                objClickHand.SetActive(true);
            }
            // Its children go inactive with it, so no spot marker can remain visible.
            shine.gameObject.SetActive(false);
            _onRelease = Lift;
            InputMgr.OnMouseBtnUp += _onRelease;
        });
    }

    private void Lift()
    {
        _onRelease = null;
        if (!this.IsAlive()) return;
        VibrateTool.VibrateTransient(100, 200);
        objClickHand?.SetActive(false);
        for (int i = 0; i < finishNum; i++) allXiYouZhi[i].transform.DOMove(_outside, LiftSeconds).SetLink(gameObject);
        // The finish is announced 0.7 seconds after the tap, 0.2 after the papers' half-second
        // flight ends, so they are out of the way before the step changes.
        this.After(FinishDelay, () => EventMgr.Notify(EStep.OnStepFinish));
    }

    /// <summary>A release after the tool has gone lifts nothing.</summary>
    protected override void OnDestroy()
    {
        if (_onRelease is not null) InputMgr.OnMouseBtnUp -= _onRelease;
        base.OnDestroy();
    }

    [AssetBuilder("Level5Prefab/Tool/PiFuHuLiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<PiFuHuLiTool>(parent);
        var box = new GameObject(PaperBoxSkeleton.Name);
        box.transform.SetParent(tool.transform, false);
        var boxAnim = box.AddComponent<SkeletonAnimation>();
        boxAnim.skeletonDataAsset = PaperBoxSkeleton.Build();
        boxAnim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
        tool.mainAnim = boxAnim;
        tool.objXiYouZhiHe = Hidden(Place("Holder", Level5ToolArt.Holder(), tool.transform, new Vector3(0, 0.9f, 0), ToolTemplate.ToolOrder + 1)).gameObject;
        for (int i = 0; i < Papers; i++)
        {
            var paper = new GameObject($"Paper_{i}");
            paper.transform.SetParent(tool.transform, false);
            var anim = paper.AddComponent<SkeletonAnimation>();
            anim.skeletonDataAsset = BlottingPaperSkeleton.Build();
            // Orders stack upwards: box, holder at +1, papers at +2 to +5, tap hand at +10. A
            // later paper is therefore drawn over an earlier one, and the hand over them all.
            anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder + 2 + i;
            WorkingEnd.Declare(paper.transform, BlottingPaperSkeleton.PaperBone, Vector2.zero);
            paper.SetActive(false);
            tool.allXiYouZhi.Add(anim);
        }
        tool.objClickHand = Hidden(Place(ClickHandName, Level5ToolArt.TapHand(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder + 10)).gameObject;
        tool.soundTiePian = Level5Sounds.Lay;
        return tool.gameObject;
    }
}
