using System.Collections;
using Core.Extension;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Logic.Global.Tool;

/// <summary>
/// The brow-trimming step: the player drags the razor onto the stray hairs of the right brow; it settles and trims
/// them by itself, sweeping them away from top to bottom; then the same on the left, and the camera shows the whole
/// face again. No cards. A level's subclass binds <see cref="_roleLayer"/> and then runs this start-up.
/// </summary>
public class BaseXiuMeiTool : BaseTool, IHintCircleTool
{
    public const float TrimSize = 12;
    public const float RazorY = -0.45f;
    public const float Reach = 4;
    public const float SweepSeconds = 2.3f;

    public ParticleSystem? _particleSystem;
    public AudioClip? soundXiuMei;

    protected CharacteLayerMode? _roleLayer;

    private SpriteRenderer? _curMeiMao;
    private AudioSource? _trimSound;
    private int _trimmed;

    /// <summary>The stray hairs still to trim, while the razor may be brought to them.</summary>
    public IReadOnlyList<GameObject> HintCircles
    {
        get
        {
            var target = IsCanDrag && _curMeiMao.IsAlive() ? _curMeiMao!.gameObject : null;
            return target is null ? [] : [target];
        }
    }

    public int ActionsDone => _trimmed;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        MoveToolObj = mainAnim?.gameObject;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.HalfHeight;
        isCurTool = false;
        toolScale = 1;
        _curMeiMao = _roleLayer?.srZaLuanMeiMao_RightSR;
        if (_curMeiMao is null || _roleLayer?.biziyinyingSR is not { } nose)
        {
            Debug.LogError($"{name}: no client layers are bound; the trimming step cannot start.");
            return;
        }
        var camera = GameCamera.Current;
        camera.FocusTo(nose.transform, MakeUpSteps.MoveSeconds);
        camera.ResizeCamera(TrimSize, MakeUpSteps.MoveSeconds, () =>
        {
            mainAnim?.gameObject.SetActive(true);
            MoveIn(() => WaitForRazor(MakeUpSteps.OpenAnimation, OnRightTrimmed), MakeUpSteps.MoveSeconds, 0, RazorY, isSetShow: true);
        }, Ease.OutQuad);
    }

    private void WaitForRazor(string animation, Action trimmed)
    {
        MakeUpSteps.Play(this, animation, loop: false);
        if (_curMeiMao is { } hairs) StartDistanceCheck(hairs.transform, Reach, () => Trim(hairs, trimmed), isLoadDotline: true, isAutoAdsorption: false);
    }

    private void Trim(SpriteRenderer hairs, Action trimmed)
    {
        transform.position = hairs.transform.position;
        _particleSystem?.Play();
        if (soundXiuMei is not null) _trimSound = AudioMgr.Ins.PlaySound(soundXiuMei, 1, loop: true);
        VibrateTool.VibrateContinuous(this);
        bool done = false;
        void End()
        {
            if (done) return;
            done = true;
            VibrateTool.Stop();
            AudioMgr.Ins.StopSound(_trimSound);
            _trimSound = null;
            trimmed();
        }
        if (mainAnim is null) End();
        else SkelAnimExtension.SetAnimation(mainAnim, MakeUpSteps.PaintAnimation, isLoop: false).Complete += _ => End();
        StartCoroutine(ClearCurMeiMao(SweepSeconds));
    }

    private void OnRightTrimmed() => StartLeftMeiMao(null);

    /// <summary>The right brow is done: its stray hairs go for good and the razor comes in again for the left.</summary>
    public void StartLeftMeiMao(TrackEntry? trackentry)
    {
        _particleSystem?.Stop();
        if (_curMeiMao is not null) Destroy(_curMeiMao);
        _trimmed += 1;
        _curMeiMao = _roleLayer!.srZaLuanMeiMao_LeftSR;
        if (_curMeiMao is null)
        {
            Debug.LogError($"{name}: the client has no stray hairs on the left brow.");
            return;
        }
        MoveIn(() => WaitForRazor(MakeUpSteps.IdleAnimation, OnLeftTrimmed), MakeUpSteps.MoveSeconds, 0, RazorY, isSetShow: true);
    }

    private void OnLeftTrimmed()
    {
        _particleSystem?.Stop();
        if (_curMeiMao is not null) Destroy(_curMeiMao);
        _curMeiMao = null;
        _trimmed += 1;
        MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
        var camera = GameCamera.Current;
        if (_roleLayer!.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, MakeUpSteps.MoveSeconds);
        camera.ResizeCamera(MakeUpSteps.FaceSize, MakeUpSteps.MoveSeconds, () => EventMgr.Notify(EStep.OnStepFinish), Ease.OutQuad);
    }

    /// <summary>Sweeps the eraser straight down the stray hairs' centre line, from their top edge to their bottom edge, in <paramref name="duration"/> seconds.</summary>
    public IEnumerator ClearCurMeiMao(float duration)
    {
        if (_curMeiMao is not { sprite: { } sprite } layer || _drawableExt is not { } surface) yield break;
        surface.InitPaint(layer);
        var c = layer.transform.position;
        float h = sprite.rect.height;
        float y = c.y + h / 200, bottom = c.y - h / 200;
        float speed = h / 100 / duration;
        while (y > bottom)
        {
            y -= speed * Time.deltaTime;
            surface.UpdatePaint(new Vector2(c.x, y), Vector2.zero);
            yield return null;
        }
    }
}
