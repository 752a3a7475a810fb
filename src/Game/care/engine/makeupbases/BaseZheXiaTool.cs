/*
 * Takes a make-up step from dabbing spots to a held blend. StartZheXiaRu slides the concealer in
 * and arms a distance check on each usable circle; a hit runs Dab, and the end of its animation
 * runs Dabbed, which counts it. The last needed dab calls StartZheXiaShou, which builds one paused
 * sequence of fades that Update plays and pauses with the pointer until OnBlended reports the step
 * finished. The three layer arrays are handed from call to call, not stored, while
 * _isStartPressCheck marks the blend phase.
 */
using Core.Extension;
using Game.Care.Engine.Tools;
using Game.Screens;

namespace Logic.Global.Tool;

/// <summary>
/// The concealer step: the player drags the concealer onto each hint circle, where it glides in and dabs a blob;
/// after the third dab a hand blends while the finger is held, and over five seconds of holding the blobs fade into
/// the blended concealer. A level's subclass runs this start-up, moves the camera and calls <see cref="StartZheXiaRu"/>.
/// </summary>
public class BaseZheXiaTool : BaseTool, IHintCircleTool
{
    public const float BlendSeconds = 5;
    /// <summary>
    /// The blend starts when the count equals this number, so a level needs at least three circles
    /// that have a dab layer.
    /// </summary>
    public const int DabsToBlend = 3;
    public const float ConcealerY = -0.45f;
    public const float CircleReach = 1;

    /// <summary>One hint circle per dab spot, in the order of the dab layers.</summary>
    public List<GameObject> allCircleHint = new();

    public SkeletonAnimation? animZheXiaShou;
    public AudioClip? soundJiYa;
    public AudioClip? soundCuoRou;

    private AudioSource? _sourceCuoRou;
    /// <summary>
    /// Goes up when a dab's animation completes, not when the circle is reached; the scripted
    /// player waits for that rise before its next drag.
    /// </summary>
    private int _finishNum;
    /// <summary>
    /// True from the blend's set-up to its end, also while no finger is down and the fades stand
    /// still.
    /// </summary>
    private bool _isStartPressCheck;
    private Sequence? _sequenceZheXia;

    public int FinishNum => _finishNum;

    public IReadOnlyList<GameObject> HintCircles => allCircleHint;

    public int ActionsDone => _finishNum;

    public bool IsBlending => _isStartPressCheck;

    public override void OnInit()
    {
        base.OnInit();
        MoveToolObj = mainAnim?.gameObject;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
    }

    public void StartZheXiaRu(SpriteRenderer?[] renLian, SpriteRenderer?[] zhexiablenderSR, SpriteRenderer?[] zhexiaSR)
    {
        mainAnim?.gameObject.SetActive(true);
        MoveIn(() =>
        {
            for (int i = 0; i < allCircleHint.Count; i++)
            {
                if (i >= zhexiaSR.Length || zhexiaSR[i] is not { } dab)
                {
                    Debug.LogWarning($"{name}: hint circle {i} has no dab layer.");
                    continue;
                }
                var circle = allCircleHint[i];
                circle.SetActive(true);
                circle.transform.position = dab.transform.position;
                // Keeps the world position just set, so the circle stays on its dab and then moves
                // with the dab's parent.
                circle.transform.SetParent(dab.transform.parent, true);
                // The loop variable is shared by the callbacks, which run after the loop has
                // ended; the copy gives each one its own index.
                int spot = i;
                StartDistanceCheck(circle.transform, CircleReach, () => Dab(spot, renLian, zhexiablenderSR, zhexiaSR), isLoadDotline: false, isAutoAdsorption: true);
            }
        }, MakeUpSteps.MoveSeconds, 0, ConcealerY, isSetShow: true);
    }

    private void Dab(int spot, SpriteRenderer?[] renLian, SpriteRenderer?[] zhexiablenderSR, SpriteRenderer?[] zhexiaSR)
    {
        if (soundJiYa is not null) AudioMgr.Ins.PlaySound(soundJiYa, 1);
        allCircleHint[spot].SetActive(false);
        if (mainAnim is null)
        {
            Dabbed(spot, renLian, zhexiablenderSR, zhexiaSR);
            return;
        }
        var entry = SkelAnimExtension.SetAnimation(mainAnim, MakeUpSteps.PaintAnimation, isLoop: false);
        entry.Complete += _ => Dabbed(spot, renLian, zhexiablenderSR, zhexiaSR);
    }

    private void Dabbed(int spot, SpriteRenderer?[] renLian, SpriteRenderer?[] zhexiablenderSR, SpriteRenderer?[] zhexiaSR)
    {
        // Dragging comes back before the count is tested, because the third dab goes on to
        // StartZheXiaShou, which switches it off again.
        IsCanDrag = true;
        _finishNum += 1;
        zhexiaSR[spot]?.gameObject.SetActive(true);
        if (_finishNum == DabsToBlend) StartZheXiaShou(renLian, zhexiablenderSR, zhexiaSR);
    }

    public void StartZheXiaShou(SpriteRenderer?[] renLian, SpriteRenderer?[] zhexiablenderSR, SpriteRenderer?[] zhexiaSR)
    {
        IsCanDrag = false;
        mainAnim?.gameObject.SetActive(false);
        if (animZheXiaShou is { } hand)
        {
            hand.gameObject.SetActive(true);
            if (zhexiablenderSR.Length > 0 && zhexiablenderSR[0] is { } first) hand.transform.position = first.transform.position;
            SkelAnimExtension.SetAnimation(hand, MakeUpSteps.PaintAnimation, isLoop: true);
            SkelAnimExtension.Pause(hand);
        }
        _isStartPressCheck = true;
        var blend = Tween.Sequence();
        foreach (var dab in zhexiaSR) Fade(blend, dab, 0);
        for (int i = 0; i < Math.Min(2, zhexiablenderSR.Length); i++) Fade(blend, zhexiablenderSR[i], 1);
        if (renLian.Length >= 2)
        {
            Fade(blend, renLian[0], 0);
            Fade(blend, renLian[1], 1);
        }
        // The fades are inserted at 0 and last five seconds, so the appended callback lands at
        // their end: holding for 2 seconds, letting go and holding for 3 more reaches it.
        blend.AppendCallback(OnBlended);
        blend.SetLink(gameObject);
        blend.Pause();
        _sequenceZheXia = blend;
        if (UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } hud) hud.animWuXianShou.SetActive(true);
        if (soundCuoRou is not null)
        {
            _sourceCuoRou = AudioMgr.Ins.PlaySound(soundCuoRou, 1, loop: true);
            AudioMgr.Ins.PauseSound(_sourceCuoRou);
        }
    }

    /// <summary>All fades start together at the sequence's start.</summary>
    private static void Fade(Sequence blend, SpriteRenderer? layer, float alpha)
    {
        if (layer is null) return;
        // The setter reads the layer's colour again at each step and replaces only its alpha.
        blend.Insert(0, Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, BlendSeconds).SetLink(layer.gameObject));
    }

    protected override void Update()
    {
        base.Update();
        if (!_isStartPressCheck) return;
        // Reacts to the press itself, not to a held state, so a finger already down when the blend
        // is set up must be lifted and pressed again.
        if (Input.GetMouseButtonDown(0))
        {
            AudioMgr.Ins.UnPauseSound(_sourceCuoRou);
            _sequenceZheXia?.Play();
            if (animZheXiaShou is { } hand) SkelAnimExtension.Resume(hand);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(_sourceCuoRou);
            _sequenceZheXia?.Pause();
            if (animZheXiaShou is { } hand) SkelAnimExtension.Pause(hand);
        }
    }

    private void OnBlended()
    {
        animZheXiaShou?.gameObject.SetActive(false);
        // Cleared before the finish is announced, so listeners already see IsBlending as false and
        // Update leaves the sound and sequence alone.
        _isStartPressCheck = false;
        EventMgr.Notify(EStep.OnStepFinish);
        if (UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } hud) hud.animWuXianShou.SetActive(false);
        AudioMgr.Ins.StopSound(_sourceCuoRou);
        _sourceCuoRou = null;
    }
}
