/*
 * Carries the rubbing step through a chain of callbacks: OnInit takes the ear's objects from the
 * scene and moves the camera, its arrival calls TweezersIn, the slide hands over to XiaoDu, and
 * the drawing surface reports back through Won to FinishStep. The loop is created once and shared
 * through _audioSource; press and release only unpause and pause it. Build makes the template with
 * the tweezers, the erasing surface and the clip that the chain relies on.
 */
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Disinfecting the outer ear: the close-up shows the ear's dirt, the tweezers come in with the wet cotton, and the
/// player rubs inside the outline the dirt away while the bar fills, full exactly at the win. The rub sounds only while the finger is
/// down; its loop is the tool's own, stopped at the win or when the tool goes. The outer-ear group goes at the next step.
/// </summary>
public sealed class ErDuoXiaoDuTool : BaseTool
{
    public const float CameraSize = 6.5f;
    public const float MoveSeconds = 0.5f;

    public GameObject? nieZi;
    public AudioClip? tuMoWaiErKuo;
    public SpriteRenderer? wuGou;
    public Transform? cameraCenter;
    /// <summary>
    /// A fresh instance until OnInit puts the scene's own controller here, so nextStep can read the
    /// field without a null check.
    /// </summary>
    private earController _earController = new();
    private AudioSource? _audioSource;

    public override void OnInit()
    {
        base.OnInit();
        // Anything missing ends the setup here, before the group shows or the camera moves, so no
        // later callback is ever hooked up.
        if (!Role7Controller.Ins.IsAlive() || Role7Controller.Ins!.earLayer.step2 is not { } group || nieZi is null || _drawableExt is null)
        {
            Debug.LogError("ErDuoXiaoDuTool: no ear close-up, or the template lacks its tweezers.");
            return;
        }
        _earController = Role7Controller.Ins.earLayer;
        group.SetActive(true);
        wuGou = _earController.wuGou;
        cameraCenter = _earController.xiaoDuCameraCenter2;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        // Only this move carries the chain on; the resize above runs for the same half second and
        // has no callback.
        if (cameraCenter is not null) camera.FocusTo(cameraCenter, MoveSeconds, TweezersIn);
    }

    private void TweezersIn()
    {
        if (!this.IsAlive()) return;
        DragTarget = nieZi!.transform;
        nieZi.SetActive(true);
        MoveToolObj = nieZi;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        MoveIn(XiaoDu, MoveSeconds, 0.3f, -0.12f);
    }

    public void XiaoDu()
    {
        if (!this.IsAlive() || wuGou is null) return;
        // The source has to exist before the surface starts, because the press and release
        // callbacks act on _audioSource.
        StartSound();
        DotLine.LoadDotLineRect(wuGou.transform, isOffset: false, scale: 1);
        StartDrawable(_drawableExt!, wuGou, WorkingNode, null, Won, PlaySound, StopSound, showProgress: true);
    }

    private void Won()
    {
        wuGou!.gameObject.SetActive(false);
        FinishStep();
    }

    public void FinishStep()
    {
        MoveOut(null, MoveSeconds);
        AudioMgr.Ins.StopSound(_audioSource);
        // With the field cleared, OnDestroy does not stop the same source a second time.
        _audioSource = null;
        // The full bar stays in view for GameUI.ProgressSeconds before it is told to hide.
        this.After(GameUI.ProgressSeconds, () => EventMgr.Notify(EGameUI.HideProgress));
        EventMgr.Notify(EStep.OnStepFinish);
        // The ear group stays visible after the win and is switched off only when the next step
        // starts.
        this.RegHandler(EStep.OnStartNextStep, nextStep);
    }

    public void nextStep(ITuple? obj) => _earController.step2?.SetActive(false);

    public void StartSound()
    {
        if (tuMoWaiErKuo is null) return;
        _audioSource = AudioMgr.Ins.PlaySound(tuMoWaiErKuo, 1, loop: true);
        // Paused at once, so the loop is silent until the first press.
        AudioMgr.Ins.PauseSound(_audioSource);
    }

    public void PlaySound() => AudioMgr.Ins.UnPauseSound(_audioSource);

    public void StopSound() => AudioMgr.Ins.PauseSound(_audioSource);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level7Prefab/Tool/ErDuoXiaoDuTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ErDuoXiaoDuTool>(parent);
        tool._drawableExt = ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(2.2f, 2.2f), Level7Art.Art.SoftBrush());
        var tweezers = LevelSceneKit.Hidden(LevelSceneKit.Place("NieZi", Level7ToolArt.Tweezers(true), tool.transform, Vector3.zero, ToolTemplate.ToolOrder)).gameObject;
        WorkingEnd.Declare(tweezers.transform, Level7ToolArt.TweezersTip);
        tool.nieZi = tweezers;
        tool.tuMoWaiErKuo = Level7Sounds.Rub;
        return tool.gameObject;
    }
}
