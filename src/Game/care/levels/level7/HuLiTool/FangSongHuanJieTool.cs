using Game.Care.Engine.Art;
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Relaxing with the feather stick: she closes her eyes, the view goes inside the canal and the feather glides in
/// over the last specks; while the finger is down the plume stays within the specks' outline, sideways and below,
/// and picks the specks up as it goes. The bar fills, full exactly at the win; the feather goes, she sighs and
/// rests, and at the next press the whole client shows again for the end. Loop, bar and delays are the tool's own.
/// </summary>
public sealed class FangSongHuanJieTool : BaseTool
{
    public const float CameraSize = 18;
    public const float MoveSeconds = 0.5f;
    public const float GlideSeconds = 0.3f;
    public const float SighStart = 1;
    public const float FinishDelay = 0.3f;
    public const float PressFade = 0.05f;

    /// <summary>The drag hint's size at this far view, and how long one stroke along the specks takes.</summary>
    public const float DragHintScale = 2.5f;
    public const float DragHintSeconds = 1.6f;

    /// <summary>How long the hint hand takes to bring the feather down to the specks, and rests at either end of its drag.</summary>
    public const float HintBringSeconds = 0.8f;
    public const float HintPause = 0.3f;

    public GameObject? eMaoBang;
    public SpriteRenderer? eMaoBang_SuiSui;
    public Transform? eMaoBang_ChuFaDian;
    public AudioClip? audioClip;
    public SpriteRenderer? SuiSui;
    public SkeletonAnimation? roleAnim;
    public GameObject? erDaoAll;
    private earController _earController = new();
    private bool _isStartPressCheck;
    private AudioSource? _audioSource;
    private GameObject? _RoleCeLian;
    /// <summary>The one hint hand of the step, showing the rub itself: along the specks, from their left end to their right.</summary>
    private GameObject? _dragHint;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.Step7 is not { } group || eMaoBang is null || _drawableExt is null
            || Role7Controller.Ins.earLayer.centerTransform.Count < 3 || Role7Controller.Ins.earLayer.eMaoBangTransform.Count < 2)
        {
            Debug.LogError("FangSongHuanJieTool: no feather view in the scene, or the template lacks its feather stick.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        group.SetActive(true);
        roleAnim = _earController.roleAnim;
        erDaoAll = _earController.erDaoAll;
        SuiSui = _earController.SuiSui;
        _RoleCeLian = _earController.roleCeLian;
        _RoleCeLian?.SetActive(false);
        erDaoAll?.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(_earController.centerTransform[2], MoveSeconds, () =>
        {
            if (!this.IsAlive()) return;
            DragTarget = eMaoBang.transform;
            MoveToolObj = eMaoBang;
            if (roleAnim is null)
            {
                GoInside();
                return;
            }
            SkelAnimExtension.SetAnimation(roleAnim, RelaxSkeleton.Relax).Complete += _ =>
            {
                if (this.IsAlive()) GoInside();
            };
        });
    }

    /// <summary>Inside the canal: the feather turns over and glides in from above, then the stroking starts.</summary>
    private void GoInside()
    {
        _RoleCeLian?.SetActive(false);
        eMaoBang!.SetActive(false);
        roleAnim?.gameObject.SetActive(false);
        erDaoAll?.SetActive(true);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(_earController.centerTransform[1], 0, () =>
        {
            if (!this.IsAlive()) return;
            var feather = eMaoBang.transform;
            eMaoBang.SetActive(true);
            feather.localRotation = 180;
            feather.position = _earController.eMaoBangTransform[0].position;
            feather.DOMove(_earController.eMaoBangTransform[1].position, GlideSeconds).SetLink(gameObject);
            CaChu();
        });
    }

    public void CaChu()
    {
        IsCanDrag = true;
        // the rubbing hand alone: the HUD's hold hand beside it would be a second hand telling the same thing
        if (SuiSui is not null) ShowDragHint(SuiSui.bounds);
        if (audioClip is not null)
        {
            _audioSource = AudioMgr.Ins.PlaySound(audioClip, 1, loop: true);
            AudioMgr.Ins.PauseSound(_audioSource);
        }
        DotLine.LoadDotLineRect(SuiSui!.transform, isOffset: false, scale: 1);
        StartDrawable(_drawableExt!, SuiSui, eMaoBang_ChuFaDian ?? WorkingNode, null, Won, Pressed, Released, showProgress: true);
    }

    /// <summary>
    /// The hand's fingertip shows the one drag that works, again and again while the finger is up: from the plume,
    /// where the feather rests once it has glided in, down to the specks' left end, then along their middle.
    /// </summary>
    private void ShowDragHint(Bounds specks)
    {
        var hand = LevelSceneKit.Place("DragHint", Level7LineArt.HintHand(), transform, Vector3.zero, ToolTemplate.ToolOrder + 5);
        hand.transform.localScale = Vector3.one * DragHintScale;
        var tip = (Vector3)(Level7LineArt.HintTip * DragHintScale);
        var plume = eMaoBang_ChuFaDian ?? WorkingNode;
        var start = new Vector3(specks.min.x, specks.center.y, 0) - tip;
        var end = new Vector3(specks.max.x, specks.center.y, 0) - tip;
        // from wherever the plume rests now: it is still gliding in, and the HUD's bar may push it down
        Vector3 OnPlume() => new Vector3(plume.position.x, plume.position.y, 0) - tip;
        float loop = 2 * HintPause + HintBringSeconds + DragHintSeconds, phase = 0;
        hand.transform.position = OnPlume();
        Tween.To(() => phase, t =>
        {
            phase = t;
            float at = t * loop - HintPause;
            hand.transform.position = at < 0 ? OnPlume()
                : at < HintBringSeconds ? Vector3.Lerp(OnPlume(), start, InOutQuad(at / HintBringSeconds))
                : Vector3.Lerp(start, end, InOutQuad(Math.Min(1, (at - HintBringSeconds) / DragHintSeconds)));
        }, 1, loop).SetEase(Ease.Linear).SetLoops(-1).SetLink(hand.gameObject);
        _dragHint = hand.gameObject;
    }

    private static float InOutQuad(float u) => u < 0.5f ? 2 * u * u : 1 - (2 - 2 * u) * (2 - 2 * u) / 2;

    private void Pressed()
    {
        _isStartPressCheck = true;
        _dragHint?.SetActive(false);
        PlaySound();
        if (eMaoBang_SuiSui is not null) ChangeFade(eMaoBang_SuiSui, PressFade);
    }

    private void Released()
    {
        _isStartPressCheck = false;
        if (_dragHint.IsAlive() && SuiSui is { gameObject.activeSelf: true }) _dragHint!.SetActive(true);
        StopSound();
    }

    /// <summary>Shows the specks on the plume and adds ten times <paramref name="number"/> to their alpha, white to the tint.</summary>
    public static void ChangeFade(SpriteRenderer obj, float number)
    {
        obj.gameObject.SetActive(true);
        var c = obj.color;
        obj.color = new Color(Math.Min(1, c.r + 1), Math.Min(1, c.g + 1), Math.Min(1, c.b + 1), Math.Min(1, c.a + number * 10));
    }

    protected override void Update()
    {
        base.Update();
        if (IsCanDrag && eMaoBang is not null) KeepUnderHudBar(eMaoBang);
        if (!_isStartPressCheck || !Input.GetMouseButton(0) || eMaoBang is null || SuiSui is null) return;
        LimtMoveX(eMaoBang);
        LimtMoveY(eMaoBang);
    }

    /// <summary>World units kept between the stick's handle and the HUD's bar above it.</summary>
    public const float HudBarGap = 0.3f;

    /// <summary>Keeps the long stick's handle below the HUD's bar, so the bar never hides the tool the player holds.</summary>
    private static void KeepUnderHudBar(GameObject feather)
    {
        if (UIMgr.Current.GetUI<GameUI>() is not { slider: { } bar } || feather.GetComponent<SpriteRenderer>() is not { } stick || GameCamera.Current.gameCamera is not { } eye) return;
        float barBottom = eye.ScreenToWorldPoint(new Vector3(0, bar.GetComponent<RectTransform>()!.GetWorldRect().yMin, 0)).y;
        float over = stick.bounds.max.y - (barBottom - HudBarGap);
        if (over > 0) feather.transform.position -= new Vector3(0, over, 0);
    }

    /// <summary>Lays the outline around the specks again and keeps the feather between its left and right edges.</summary>
    public void LimtMoveX(GameObject obj)
    {
        DotLine.LoadDotLineRect(SuiSui!.transform, isOffset: false, scale: 1);
        var box = SuiSui.bounds;
        var p = obj.transform.position;
        obj.transform.position = new Vector3(Math.Clamp(p.x, box.min.x, box.max.x), p.y, p.z);
    }

    /// <summary>Keeps the feather at or above the specks' outline's bottom edge.</summary>
    public void LimtMoveY(GameObject obj)
    {
        var p = obj.transform.position;
        obj.transform.position = new Vector3(p.x, Math.Max(p.y, SuiSui!.bounds.min.y), p.z);
    }

    private void Won()
    {
        _isStartPressCheck = false;
        SuiSui!.gameObject.SetActive(false);
        if (_dragHint.IsAlive()) Destroy(_dragHint);
        DotLine.Unload();
        ChangeLens();
    }

    /// <summary>The bar goes and the feather leaves the canal; she comes back into view, sighs and rests.</summary>
    public void ChangeLens()
    {
        IsCanDrag = false;
        StopSound();
        eMaoBang!.transform.DOMove(_earController.eMaoBangTransform[0].position, GlideSeconds).SetLink(gameObject).OnComplete(() =>
        {
            roleAnim?.gameObject.SetActive(true);
            eMaoBang.SetActive(false);
            erDaoAll?.SetActive(false);
            var camera = GameCamera.Current;
            camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
            camera.FocusTo(_earController.centerTransform[2], MoveSeconds, () =>
            {
                if (!this.IsAlive()) return;
                if (roleAnim is null)
                {
                    Rested();
                    return;
                }
                SkelAnimExtension.SetAnimation(roleAnim, RelaxSkeleton.Sigh, isLoop: false, SighStart).Complete += _ =>
                {
                    if (!this.IsAlive()) return;
                    // her head's slow nod moves under a pixel in an idle's pose step
                    SkelAnimExtension.SetAnimation(roleAnim, RelaxSkeleton.Idle).PoseStep = ClientSkeletonLayout.IdlePoseStep;
                    Rested();
                };
            });
        });
    }

    private void Rested() => this.After(FinishDelay, () =>
    {
        EventMgr.Notify(EStep.OnStepFinish);
        this.RegHandler(EStep.OnStartNextStep, FinishStep);
    });

    /// <summary>The next press after the last step: the feather view goes and the whole client and her ear show for the end.</summary>
    public void FinishStep(ITuple? obj)
    {
        StopSound();
        _earController.Step7?.SetActive(false);
        Role7Controller.Ins?.ShowEnd();
    }

    public void PlaySound() => AudioMgr.Ins.UnPauseSound(_audioSource);

    public void StopSound() => AudioMgr.Ins.PauseSound(_audioSource);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level7Prefab/Tool/FangSongHuanJieTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<FangSongHuanJieTool>(parent);
        tool._drawableExt = ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(3, 3), Level7Art.Art.SoftBrush());
        var feather = LevelSceneKit.Hidden(LevelSceneKit.Place("EMaoBang", Level7ToolArt.Feather(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder));
        feather.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(Level7ToolArt.FeatherWidth, Level7ToolArt.FeatherHeight) / 40f;
        var tip = WorkingEnd.Declare(feather.transform, new Vector2(0, -0.3f)).transform;
        tip.gameObject.name = "EMaoBang_ChuFaDian";
        tool.eMaoBang_ChuFaDian = tip;
        tool.eMaoBang = feather.gameObject;
        var specks = LevelSceneKit.Place("EMaoBang_SuiSui", Level7ToolArt.FeatherSpecks(), feather.transform, new Vector3(0, -1.5f, 0), ToolTemplate.ToolOrder + 1);
        specks.color = Color.white.WithAlpha(0);
        specks.gameObject.SetActive(false);
        tool.eMaoBang_SuiSui = specks;
        tool.audioClip = Level7Sounds.Feather;
        return tool.gameObject;
    }
}
