/*
 * Runs in two rounds over the same pimple array, and the index of a pimple also picks its burst,
 * hint circle and pit. Each round brings its visual in with MoveIn and only then starts one
 * distance check per pimple; a check that fires calls Action, whose bar tween ends in NeedleDone
 * or RingDone. Both of those clean up through EndAction and raise the shared finishNum, which
 * alone decides when the ring takes over and when the step ends. PinHintCircles stands apart from
 * this chain, but the ring round shows its circles again and so relies on them being pinned.
 */
using Core.Extension;
using Game.Care.Engine.Tools;

namespace Logic.Global.Tool;

/// <summary>
/// The pimple step: an acne needle is dragged to each of three pimples, each an action of one second with its
/// bar and burst; then an extractor ring does the same, and each pimple gives way to a small pit. After the sixth
/// action the ring leaves and the step finishes. A level's subclass sets <see cref="pos"/> and calls <see cref="StarFenCiZhen"/>.
/// </summary>
public class BaseQuDouTool : BaseTool, IHintCircleTool
{
    /// <summary>
    /// Sets the thresholds for finishNum, 3 and 6, but not the loops, which run over the array
    /// passed in. That array needs three non-null entries, since a null one gets no distance check
    /// and adds nothing to the count.
    /// </summary>
    public const int PimpleCount = 3;
    public const float ActionSeconds = 1;
    /// <summary>
    /// Has to stay below ActionSeconds: RingDone hides the burst when the bar ends, so a later
    /// start would play on a hidden object.
    /// </summary>
    public const float BurstDelay = 0.5f;
    public const float PimpleReach = 1;
    public const float ToolX = 0.5f;
    public const float ToolY = -0.2f;
    public const float RingScale = 0.7f;
    public const float RingPress = 0.15f;
    public const string NeedleBurst = "2_baodou1";
    public const string RingBurst = "3_baodou1";

    public SkeletonAnimation? animFenCiHuan;
    public SkeletonAnimation? animFenCiZhen;
    public List<SkeletonAnimation> allAnimBaoDou = new();
    public List<GameObject> allHintCircle = new();
    public Image? imgBar;
    public AudioClip? soundJiDou;

    /// <summary>The world point the camera centres on.</summary>
    protected Vector2 pos;

    /// <summary>
    /// Counts finished actions across both rounds without a reset: 1 to 3 are the needle's, 4 to 6
    /// the ring's.
    /// </summary>
    private int finishNum;

    public IReadOnlyList<GameObject> HintCircles => allHintCircle;

    public int ActionsDone => finishNum;

    /// <summary>Puts each hint circle on its pimple, so the player sees where the needle goes.</summary>
    public void PinHintCircles(SpriteRenderer?[] doudouSR)
    {
        // Stops at the shorter of the two lists; a null pimple leaves its circle as it was.
        for (int i = 0; i < allHintCircle.Count && i < doudouSR.Length; i++)
            if (doudouSR[i] is { } pimple)
            {
                allHintCircle[i].transform.SetParent(pimple.transform, false);
                allHintCircle[i].transform.localPosition = Vector3.zero;
                allHintCircle[i].SetActive(true);
            }
    }

    public void StarFenCiZhen(SpriteRenderer?[] doudouSR, SpriteRenderer?[] doukengSR)
    {
        animFenCiZhen?.gameObject.SetActive(false);
        var camera = GameCamera.Current;
        camera.FocusTo(pos, MakeUpSteps.MoveSeconds);
        // The steps are nested so that the needle appears once the camera has framed the face, and
        // the pimples react once the needle is in place.
        camera.ResizeCamera(MakeUpSteps.FaceSize, MakeUpSteps.MoveSeconds, () =>
        {
            if (animFenCiZhen is not { } needle)
            {
                Debug.LogError($"{name}: no needle to start with.");
                return;
            }
            needle.gameObject.SetActive(true);
            SetBaseFields(needle);
            MoveIn(() =>
            {
                for (int i = 0; i < doudouSR.Length; i++)
                {
                    if (doudouSR[i] is not { } pimple) continue;
                    if (i < allAnimBaoDou.Count)
                    {
                        var burst = allAnimBaoDou[i].transform;
                        burst.SetParent(pimple.transform, false);
                        burst.localPosition = Vector3.zero;
                        burst.gameObject.SetActive(true);
                    }
                    // A for loop shares one variable among its lambdas, so without this copy every
                    // callback would see the final i, which is the array's length.
                    int spot = i;
                    StartDistanceCheck(pimple.transform, PimpleReach, () => Action(spot, animFenCiZhen, NeedleBurst, () => NeedleDone(spot, doudouSR, doukengSR)), isLoadDotline: false, isAutoAdsorption: true);
                }
            }, MakeUpSteps.MoveSeconds, ToolX, ToolY, isSetShow: false);
        }, Ease.OutQuad);
    }

    public void StartFenCiHuan(SpriteRenderer?[] doudouSR, SpriteRenderer?[] doukengSR)
    {
        // The needle is hidden in the callback, after it has moved out of view, and the ring is
        // set up only then.
        MoveOut(() =>
        {
            animFenCiZhen?.gameObject.SetActive(false);
            if (animFenCiHuan is not { } ring)
            {
                Debug.LogError($"{name}: no extractor ring to go on with.");
                return;
            }
            ring.gameObject.SetActive(true);
            // a zero depth would leave the node without an inverse; depth plays no part in 2D
            DragTarget.localScale = new Vector3(RingScale, RingScale, 1);
            SetBaseFields(ring);
            MoveIn(() =>
            {
                // EndAction hid each circle as the needle finished its pimple, so they are
                // switched on again for the ring.
                foreach (var circle in allHintCircle) circle.SetActive(true);
                for (int i = 0; i < doudouSR.Length; i++)
                {
                    if (doudouSR[i] is not { } pimple) continue;
                    int spot = i;
                    StartDistanceCheck(pimple.transform, PimpleReach, () =>
                    {
                        var at = DragTarget.position;
                        // The press down lasts as long as the bar, so both end together.
                        DragTarget.DOMove(new Vector3(at.x, at.y - RingPress, at.z), ActionSeconds).SetLink(gameObject);
                        Action(spot, animFenCiHuan, RingBurst, () => RingDone(spot, doudouSR, doukengSR));
                    }, isLoadDotline: false, isAutoAdsorption: true);
                }
            }, MakeUpSteps.MoveSeconds, ToolX, ToolY, isSetShow: false);
        }, MakeUpSteps.MoveSeconds);
    }

    /// <summary>One action at a pimple: vibration, the bar filling over a second, the visual's animation and, half-way, the burst with its sound.</summary>
    private void Action(int spot, SkeletonAnimation? visual, string burst, Action done)
    {
        VibrateTool.VibrateContinuous(this);
        imgBar?.gameObject.SetActive(true);
        // Without a bar an empty delayed call of the same length stands in, so done still runs
        // after one second and the count goes on.
        var bar = imgBar is { } img ? img.DOFillAmount(1, ActionSeconds) : Tween.DelayedCall(ActionSeconds, () => { });
        bar.SetLink(gameObject).OnComplete(done);
        if (visual is not null) SkelAnimExtension.SetAnimation(visual, MakeUpSteps.PaintAnimation, isLoop: false);
        this.After(BurstDelay, () =>
        {
            if (soundJiDou is not null) AudioMgr.Ins.PlaySound(soundJiDou, 1);
            if (spot < allAnimBaoDou.Count) SkelAnimExtension.SetAnimation(allAnimBaoDou[spot], burst, isLoop: false);
        });
    }

    private void EndAction(int spot)
    {
        VibrateTool.Stop();
        if (imgBar is not null)
        {
            // The next action fills from the current amount, so the bar must go back to empty
            // here.
            imgBar.fillAmount = 0;
            imgBar.gameObject.SetActive(false);
        }
        if (spot < allHintCircle.Count) allHintCircle[spot].SetActive(false);
        IsCanDrag = true;
    }

    private void NeedleDone(int spot, SpriteRenderer?[] doudouSR, SpriteRenderer?[] doukengSR)
    {
        EndAction(spot);
        finishNum += 1;
        if (finishNum == PimpleCount) StartFenCiHuan(doudouSR, doukengSR);
    }

    private void RingDone(int spot, SpriteRenderer?[] doudouSR, SpriteRenderer?[] doukengSR)
    {
        EndAction(spot);
        MakeUpSteps.SetLayer(doukengSR, spot, on: true);
        MakeUpSteps.SetLayer(doudouSR, spot, on: false);
        if (spot < allAnimBaoDou.Count) allAnimBaoDou[spot].gameObject.SetActive(false);
        finishNum += 1;
        // With three pimples this lets only the sixth action through: at 4 and 5 the method
        // returns and the ring stays in use.
        if (finishNum != PimpleCount * 2) return;
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>
    /// Both rounds call this before MoveIn, so that the base tool works with the visual of that
    /// round.
    /// </summary>
    private void SetBaseFields(SkeletonAnimation visual)
    {
        MoveToolObj = visual.gameObject;
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = RingScale;
    }

    /// <summary>
    /// The bursts were moved under the pimples, outside this tool's own hierarchy, so they are
    /// destroyed one by one; those already gone are skipped.
    /// </summary>
    public override void UnloadTool()
    {
        foreach (var burst in allAnimBaoDou)
            if (burst.IsAlive()) Destroy(burst.gameObject);
        base.UnloadTool();
    }
}
