/*
 * Drives the concealer step in three phases: picking a card, dabbing, and blending. OnInit opens
 * the card picker after the camera move, OnCardSelected fixes _curToolIndex and brings in the
 * tube, and PlaceHints arms one distance check per hint. OnDab counts finished squeezes in
 * _finishNum, and the last one calls StartZheXiaShou, which builds a paused sequence of fades.
 * From then on Update plays or pauses that sequence with the finger until OnBlended finishes the
 * step. _curToolIndex selects the tube picture, the dabs, the blend layers and the face, so these
 * lists must keep the same tone order.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
using Game.Screens;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>
/// Concealer: the player picks a tone; the tube comes in and dabs it on three marked spots, in any order, each spot
/// taking one dab; then a hand blends it in for as long as the player holds a finger down, five seconds in all,
/// after which her face shows the chosen tone.
/// </summary>
public sealed class ZheXiaTool : BaseTool
{
    public const float CameraSize = 14, CameraSeconds = 0.5f;
    public const float InY = -0.45f;
    public const float Reach = 1;
    public const float BlendSeconds = 5;
    public static string HintName(int k) => "CircleHint_" + k;

    public List<Sprite> allIcons = [];
    public List<Sprite> toolChangeSprites = [];
    public List<GameObject> allCircleHint = [];
    public SkeletonAnimation? animZheXiaShou;
    public AudioClip? soundJiYa;
    public AudioClip? soundCuoRou;
    private AudioSource? _sourceCuoRou;
    private CharacteLayerMode? _roleLayer;
    private ToolChangeClass? _toolChangeClass;
    private int _finishNum;
    /// <summary>
    /// True only during the blend; it lets Update react to the finger and tells OnDestroy whether
    /// the hold hint may still be showing.
    /// </summary>
    private bool _isStartPressCheck;
    private Sequence? _sequenceZheXia;
    /// <summary>
    /// Stays -1 until a card is picked, and OnCardSelected uses that to ignore a second pick.
    /// </summary>
    private int _curToolIndex = -1;

    public int FinishNum => _finishNum;
    public bool IsBlending => _isStartPressCheck;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        _roleLayer = Role5Controller.Ins?.roleLayer;
        _toolChangeClass = Role5Controller.Ins?.toolChangeClass;
        MoveToolObj = mainAnim?.gameObject;
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        var camera = GameCamera.Current;
        if (_roleLayer?.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, CameraSeconds);
        camera.ResizeCamera(CameraSize, CameraSeconds, () =>
        {
            if (this.IsAlive()) UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(allIcons, OnCardSelected, null, ToolSelectModule.StepBack, 0),
                _ => ChangeIconState(allIcons));
        }, Ease.OutQuad);
    }

    private void OnCardSelected(Sprite card)
    {
        if (!this.IsAlive() || _curToolIndex >= 0) return;
        UIMgr.Current.OnClose<ToolSelectUI>();
        _curToolIndex = allIcons.IndexOf(card);
        // The dabs lie in one flat array, a full group per tone. With three hints, tone 1 uses
        // entries 3 to 5, so the array must hold at least 3 * 2 = 6. A card that is not in the
        // list gives -1 and also ends the step here.
        if (_roleLayer is null || mainAnim is null || _curToolIndex < 0 || _roleLayer.zhexiaSR.Length < allCircleHint.Count * (_curToolIndex + 1))
        {
            Debug.LogError($"ZheXiaTool: the client has no dabs for {card.name}; the step ends as it is.");
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        // A tone without a tube picture leaves the tube's skin as it was, and the step goes on.
        if (_curToolIndex < toolChangeSprites.Count) SkelAnimExtension.ChangeSkin(mainAnim, ConcealerTubeSkeleton.Slot, toolChangeSprites[_curToolIndex]);
        mainAnim.gameObject.SetActive(true);
        DragTarget = mainAnim.transform;
        // PlaceHints is the callback of the slide, so the hints appear and the checks are armed
        // only once the tube is in.
        MoveIn(PlaceHints, 0.5f, 0, InY);
    }

    /// <summary>A hint circle on each dab, moved under the face so it stays on her; each takes one dab.</summary>
    private void PlaceHints()
    {
        for (int k = 0; k < allCircleHint.Count; k++)
        {
            // Entry k within the chosen tone's group: with three hints and tone 1, hint 2 marks
            // dab 2 + 3 * 1 = 5.
            var dab = _roleLayer!.zhexiaSR[k + allCircleHint.Count * _curToolIndex]!;
            var hint = allCircleHint[k];
            hint.SetActive(true);
            // The parent is changed without keeping the world placement, so the position has to be
            // set afterwards to land on the dab.
            hint.transform.SetParent(dab.transform.parent, false);
            hint.transform.position = dab.transform.position;
            StartDistanceCheck(hint.transform, Reach, () => OnDab(hint, dab), isLoadDotline: false, isAutoAdsorption: true);
        }
    }

    private void OnDab(GameObject hint, SpriteRenderer dab)
    {
        if (!this.IsAlive()) return;
        if (soundJiYa is not null) AudioMgr.Ins.PlaySound(soundJiYa, 1);
        // The hint goes at the touch, but the dab appears and is counted only when the squeeze has
        // played to its end.
        hint.SetActive(false);
        SkelAnimExtension.SetAnimation(mainAnim!, ConcealerTubeSkeleton.Squeeze).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            IsCanDrag = true;
            _finishNum++;
            dab.gameObject.SetActive(true);
            // Compared after counting, so with three hints the third completed squeeze starts the
            // blend. Dragging was enabled just above, and StartZheXiaShou switches it off again.
            if (_finishNum == allCircleHint.Count) StartZheXiaShou();
        };
    }

    /// <summary>The blend runs only while the finger is down: the dabs melt into the wash and her face takes the tone.</summary>
    private void StartZheXiaShou()
    {
        IsCanDrag = false;
        mainAnim!.gameObject.SetActive(false);
        int i = _curToolIndex;
        var layers = _roleLayer!;
        if (animZheXiaShou is { } hand)
        {
            // Each tone owns two neighbouring blend layers, 2 * i and 2 * i + 1, so tone 1 has
            // entries 2 and 3. The hand rubs at the first of the pair.
            hand.transform.position = layers.zhexiablenderSR[2 * i]!.transform.position;
            hand.gameObject.SetActive(true);
            SkelAnimExtension.SetAnimation(hand, BlendHandSkeleton.Rub, isLoop: true);
            // The rub is started and frozen straight away, so that Update only has to resume it.
            SkelAnimExtension.Pause(hand);
        }
        _isStartPressCheck = true;
        var sequence = Tween.Sequence();
        // Everything is inserted at time 0, so the fades run side by side and the sequence lasts
        // BlendSeconds, not a multiple of it. Dabs of other tones are included, and empty entries
        // are skipped.
        foreach (var dab in layers.zhexiaSR) if (dab is not null) sequence.Insert(0, Fade(dab, 0));
        foreach (var blend in new[] { layers.zhexiablenderSR[2 * i], layers.zhexiablenderSR[2 * i + 1] }) if (blend is not null) sequence.Insert(0, Fade(blend, 1));
        var faces = _toolChangeClass!.renLian;
        if (faces.Length > 0 && faces[0] is { } untreated) sequence.Insert(0, Fade(untreated, 0));
        if (i < faces.Length && faces[i] is { } treated) sequence.Insert(0, Fade(treated, 1));
        sequence.OnComplete(OnBlended);
        sequence.SetLink(gameObject);
        // The sequence waits for the first press. Pausing keeps its progress, so holding for 2
        // seconds, letting go and holding for 3 more completes the five.
        sequence.Pause();
        _sequenceZheXia = sequence;
        if (UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } hud) hud.animWuXianShou.SetActive(true);
        if (soundCuoRou is not null)
        {
            // The looped rub sound is created once and paused, to be resumed and paused along with
            // the sequence.
            _sourceCuoRou = AudioMgr.Ins.PlaySound(soundCuoRou, 1, loop: true);
            AudioMgr.Ins.PauseSound(_sourceCuoRou);
        }
    }

    /// <summary>
    /// The linear ease makes progress follow the held time evenly: after 2 of the 5 seconds a layer
    /// has covered 40 percent of its change in alpha.
    /// </summary>
    private static Tween Fade(SpriteRenderer layer, float alpha) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, BlendSeconds).SetEase(Ease.Linear);

    protected override void Update()
    {
        base.Update();
        if (!_isStartPressCheck) return;
        // This is true only in the frame of the press, so a finger that was already down when the
        // blend began must be lifted and pressed again.
        if (Input.GetMouseButtonDown(0))
        {
            AudioMgr.Ins.UnPauseSound(_sourceCuoRou);
            _sequenceZheXia?.Play();
            if (animZheXiaShou is not null) SkelAnimExtension.Resume(animZheXiaShou);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(_sourceCuoRou);
            _sequenceZheXia?.Pause();
            if (animZheXiaShou is not null) SkelAnimExtension.Pause(animZheXiaShou);
        }
    }

    /// <summary>
    /// Called by the sequence at the end of the five seconds, while the finger is still down; no
    /// release is needed to finish.
    /// </summary>
    private void OnBlended()
    {
        if (!this.IsAlive()) return;
        animZheXiaShou?.gameObject.SetActive(false);
        // Cleared before the step is announced as finished, so Update no longer handles presses
        // and releases.
        _isStartPressCheck = false;
        EventMgr.Notify(EStep.OnStepFinish);
        if (UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } hud) hud.animWuXianShou.SetActive(false);
        AudioMgr.Ins.StopSound(_sourceCuoRou);
        _sourceCuoRou = null;
    }

    /// <summary>The hints were moved onto her face, so they go by hand.</summary>
    public override void UnloadTool()
    {
        foreach (var hint in allCircleHint) if (hint.IsAlive()) Destroy(hint);
        base.UnloadTool();
    }

    /// <summary>Leaving mid-blend stops the rub and takes the hold hint away.</summary>
    protected override void OnDestroy()
    {
        AudioMgr.Ins.StopSound(_sourceCuoRou);
        if (_isStartPressCheck && UIMgr.Current.GetUI<GameUI>() is { } hud && hud.animWuXianShou.IsAlive()) hud.animWuXianShou.SetActive(false);
        // Repeated here for a tool destroyed without UnloadTool, since hints moved under her face
        // would otherwise outlive it.
        foreach (var hint in allCircleHint) if (hint.IsAlive()) Destroy(hint);
        base.OnDestroy();
    }

    [AssetBuilder("Level5Prefab/Tool/ZheXiaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ZheXiaTool>(parent);
        tool.allIcons.AddRange(Level5ConcealerArt.CardIcons());
        // One tube picture per card, in index order, because the index of the picked card is used
        // directly on this list.
        tool.toolChangeSprites.AddRange(Enumerable.Range(0, Level5ConcealerArt.Cards).Select(Level5ConcealerArt.Tube));
        var tube = new GameObject(ConcealerTubeSkeleton.Name);
        tube.transform.SetParent(tool.transform, false);
        var anim = tube.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = ConcealerTubeSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
        WorkingEnd.Declare(tube.transform, ConcealerTubeSkeleton.NozzleBone, Vector2.zero);
        tool.mainAnim = anim;
        // The number of hints made here is also the size of a tone's group in zhexiaSR, so
        // changing the dab count means changing that layer array too.
        for (int k = 0; k < Level5ConcealerArt.Dabs.Length; k++)
            tool.allCircleHint.Add(Hidden(Place(HintName(k), Level5ToolArt.SpotMarker(), tool.transform, Vector3.zero, Level5Client.MarkerOrder)).gameObject);
        var hand = new GameObject(BlendHandSkeleton.Name);
        hand.transform.SetParent(tool.transform, false);
        var handAnim = hand.AddComponent<SkeletonAnimation>();
        handAnim.skeletonDataAsset = BlendHandSkeleton.Build();
        handAnim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder + 1;
        hand.SetActive(false);
        tool.animZheXiaShou = handAnim;
        tool.soundJiYa = Level5Sounds.Squeeze;
        tool.soundCuoRou = Level5Sounds.Rub;
        return tool.gameObject;
    }
}
