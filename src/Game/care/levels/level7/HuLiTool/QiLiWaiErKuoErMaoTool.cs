/*
 * Carries the shaving step from OnInit to RazorIn once the camera is focused, then to
 * QingLiErMao(0), which starts the sound and the erasing surface. Pressed and Released switch the
 * loop and the falling hair together, so both follow the finger. Won hides the hair on the ear,
 * ends both effects and calls QingLiErMao(1), which goes on to FinishStep. Build prepares the
 * hidden razor with its two hair emitters, the surface and the clip that these methods use.
 */
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Shaving the outer ear: the view comes close on the rim's fine hair, the razor slides in, and the player shaves
/// inside the outline while the bar fills, full exactly at the win. Every stroke sounds and sheds falling hair while
/// the finger is down; the loop is the tool's own, stopped at the win or when the tool goes.
/// </summary>
public sealed class QiLiWaiErKuoErMaoTool : BaseTool
{
    public const float CameraSize = 6;
    public const float MoveSeconds = 0.5f;

    public GameObject? yunDao;
    /// <summary>
    /// Filled by Build with emitters parented to the razor, so the hair falls from wherever the
    /// blade is held.
    /// </summary>
    public List<GameObject> erMao_DiaoLuoWu = new();
    public AudioClip? tuMoWaiErKuo;
    public Transform? cameraCenter;
    public SpriteRenderer? erMao;
    private earController _earController = new();
    private AudioSource? _audioSource;

    public override void OnInit()
    {
        base.OnInit();
        // Returns before any field is set or the camera moves, so a scene without the hair never
        // reaches the methods that use erMao with no null check.
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.erMao is null || yunDao is null || _drawableExt is null)
        {
            Debug.LogError("QiLiWaiErKuoErMaoTool: no hair on the ear, or the template lacks its razor.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        erMao = _earController.erMao;
        cameraCenter = _earController.yunDaoCameraCenter2;
        MoveToolObj = yunDao;
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = 0.4f;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        // The focus is given zero seconds against the zoom's half second, so the razor's entry
        // does not wait for the zoom to end.
        if (cameraCenter is not null) camera.FocusTo(cameraCenter, 0, RazorIn);
    }

    private void RazorIn()
    {
        // The tool may have been destroyed between the camera call and its callback.
        if (!this.IsAlive()) return;
        DragTarget = yunDao!.transform;
        yunDao.SetActive(true);
        MoveIn(() => QingLiErMao(0), MoveSeconds, 0.3f, -0.12f);
    }

    /// <summary>0 starts the shaving; any other number finishes the step.</summary>
    public void QingLiErMao(int number)
    {
        if (!this.IsAlive()) return;
        // Reached twice in a full step: with 0 when the razor has come in, and with 1 from Won.
        if (number != 0)
        {
            FinishStep();
            return;
        }
        // Comes before StartDrawable so that the first press already finds a source to unpause.
        StartSound();
        DotLine.LoadDotLineRect(erMao!.transform, isOffset: false, scale: 1);
        StartDrawable(_drawableExt!, erMao, WorkingNode, null, Won, Pressed, Released, showProgress: true);
    }

    private void Pressed()
    {
        PlaySound();
        OpeanErMaoDiaoLuo();
    }

    private void Released()
    {
        StopSound();
        CloseErMaoDiaoLuo();
    }

    private void Won()
    {
        erMao!.gameObject.SetActive(false);
        // The win comes out of a stroke, so the finger may still be down; the falling hair is put
        // away here without waiting for Released.
        CloseErMaoDiaoLuo();
        AudioMgr.Ins.StopSound(_audioSource);
        // OnDestroy then has no finished source left to stop again.
        _audioSource = null;
        QingLiErMao(1);
    }

    public void FinishStep()
    {
        MoveOut(null, MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public void StartSound()
    {
        if (tuMoWaiErKuo is null) return;
        _audioSource = AudioMgr.Ins.PlaySound(tuMoWaiErKuo, 1, loop: true);
        // The loop starts paused and is first heard when Pressed unpauses it.
        AudioMgr.Ins.PauseSound(_audioSource);
    }

    public void PlaySound() => AudioMgr.Ins.UnPauseSound(_audioSource);

    public void StopSound() => AudioMgr.Ins.PauseSound(_audioSource);

    public void OpeanErMaoDiaoLuo()
    {
        foreach (var hair in erMao_DiaoLuoWu)
        {
            // The object is activated before Play, since a particle system does not run on an
            // inactive object.
            hair.SetActive(true);
            hair.GetComponent<ParticleSystem>()?.Play();
        }
    }

    public void CloseErMaoDiaoLuo()
    {
        // Switching the objects off also removes the bits still in the air, so the fall ends with
        // the stroke.
        foreach (var hair in erMao_DiaoLuoWu) hair.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers leaving in the middle of the step, when the loop still exists; after a win the
        // field is already null.
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level7Prefab/Tool/QiLiWaiErKuoErMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QiLiWaiErKuoErMaoTool>(parent);
        tool._drawableExt = ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(1.6f, 1.6f), Level7Art.Art.SoftBrush());
        var razor = LevelSceneKit.Hidden(LevelSceneKit.Place("YunDao", Level7ToolArt.Razor(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder));
        // The box follows the razor's picture at 100 pixels to the unit: a side of 150 pixels
        // gives 1.5 units.
        razor.gameObject.AddComponent<BoxCollider2D>().size = razor.sprite!.rect.size / 100f;
        WorkingEnd.Declare(razor.transform, Level7ToolArt.RazorBlade);
        tool.yunDao = razor.gameObject;
        for (int i = 0; i < 2; i++)
        {
            var fall = new GameObject("ErMao_DiaoLuoWu" + i);
            fall.transform.SetParent(razor.transform, false);
            // The first emitter sits 0.3 to the left and the second 0.3 to the right, both level
            // with the blade.
            fall.transform.localPosition = new Vector3(i == 0 ? -0.3f : 0.3f, Level7ToolArt.RazorBlade.y, 0);
            var bits = fall.AddComponent<ParticleSystem>();
            bits.sprite = Level7ToolArt.ShavedHair();
            // At 8 bits a second, each living 0.8 seconds, an emitter keeps about 6 in the air, so
            // the pair shows roughly 13.
            bits.emissionRate = 8;
            bits.startLifetime = 0.8f;
            bits.startSpeed = 0.6f;
            bits.startSize = 0.35f;
            bits.endSize = 0.3f;
            bits.gravity = -6;
            // the shaved bits fall in front of the ear they come off, over the razor's blade
            fall.GetOrAddComponent<ParticleSystemRenderer>().sortingOrder = ToolTemplate.ToolOrder + 1;
            // Left inactive in the template so that no hair falls before the first press.
            fall.SetActive(false);
            tool.erMao_DiaoLuoWu.Add(fall);
        }
        tool.tuMoWaiErKuo = Level7Sounds.Shave;
        return tool.gameObject;
    }
}
