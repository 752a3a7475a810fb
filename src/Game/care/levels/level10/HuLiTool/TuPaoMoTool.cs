/*
 * Runs the foam-wash step as a chain of callbacks and one coroutine, each stage arming the next. A
 * transition leads to the close-up, where a picked card dresses the pouf and arms a tap on the
 * pump. The tap plays the pumping animation, whose events freeze it until the finger presses. When
 * that animation completes, a second transition returns to the client, and painting over her foam
 * layer ends the step. The looping sound, the hint object and the press flag are shared between
 * these stages, and callbacks check that the tool is still alive before acting.
 */
using System.Collections;
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// The foaming wash: under the transition the pump bottle and a pouf are shown close up, the client out of sight;
/// the player picks a pouf, taps the pump, and holds while the wash foams up on the pouf. Back at her, eyes shut,
/// the player lathers her hair with the pouf, the bar showing how far; once lathered the flakes are gone.
/// </summary>
public sealed class TuPaoMoTool : Role10BaseTool
{
    public const float CloseUpSize = 10.24f, CameraSize = 16;
    public const float MoveSeconds = 0.5f, MoveInY = -0.45f;

    private static readonly Game.Care.Engine.Art.ArtSet Art = new("Level10Pouf");

    public GameObject? objToolBg, objJiYePos;
    public List<Sprite> allIcon = new();
    public List<Texture2D> allYuHuaTex = new();
    public AudioClip? soundJiMuYuYe, soundMuYuYeFaPao, soundMuYuYeTuMo;
    public DrawableExt? drawableExt;

    private AudioSource? _sourceMuYuYeFaPao;
    /// <summary>
    /// Set by the first pumping event and cleared after the second transition; only in between does
    /// Update let presses drive the animation and the foaming sound.
    /// </summary>
    private bool _isStartPressCheck;
    /// <summary>
    /// Borrowed from the game's UI, so it is only shown and hidden here, never destroyed.
    /// </summary>
    private GameObject? _hint;

    /// <summary>
    /// The props stay hidden until the transition's callback, so they do not appear over the
    /// previous view.
    /// </summary>
    public override void OnInit()
    {
        base.OnInit();
        objToolBg?.SetActive(false);
        objJiYePos?.SetActive(false);
        mainAnim?.gameObject.SetActive(false);
        Role10?.PlayGuoChang(() => { if (this.IsAlive()) AtBlack(); });
    }

    private void AtBlack()
    {
        if (mainAnim is null) return;
        // Centres the tool under the camera, which is set to the origin below, while keeping its
        // own depth.
        transform.position = new Vector3(0, 0, transform.position.z);
        objToolBg?.SetActive(true);
        mainAnim.gameObject.SetActive(true);
        Role10?.Hide();
        GameCamera.Current.Set(CloseUpSize, Vector2.zero, 0);
        SkelAnimExtension.CloseSlot(mainAnim, PumpSkeleton.Pouf);
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(allIcon, OnCardSelected, null, ToolSelectModule.InStep, 0),
            _ => ChangeIconState(allIcon));
    }

    public void OnCardSelected(Sprite sprite)
    {
        if (!this.IsAlive() || mainAnim is null) return;
        UIMgr.Current.OnClose<ToolSelectUI>();
        // Card 1 shows the pouf's built-in picture; later cards index the texture list from 2, so
        // card 3 takes allYuHuaTex[1]. A number outside the list leaves the pouf unchanged, but
        // the pump is still armed.
        int number = Util.GetIconNameIndex(sprite);
        if (number == 1) SkelAnimExtension.OpenSlot(mainAnim, PumpSkeleton.Pouf);
        else if (number - 2 < allYuHuaTex.Count && number >= 2) SkelAnimExtension.ChangeSkin(mainAnim, PumpSkeleton.Pouf, allYuHuaTex[number - 2]);
        if (objJiYePos is null) return;
        objJiYePos.SetActive(true);
        StartClickCheck(objJiYePos, Pump);
    }

    /// <summary>
    /// Complete arrives only when the animation has run to its end. As it stands still while
    /// paused, the player's holds must add up to whatever remains after the first event.
    /// </summary>
    private void Pump()
    {
        if (!this.IsAlive() || mainAnim is null) return;
        if (soundJiMuYuYe is not null) AudioMgr.Ins.PlaySound(soundJiMuYuYe, 1);
        SkelAnimExtension.SetAnimation(mainAnim, PumpSkeleton.Pumping).Complete += _ => { if (this.IsAlive()) StartCoroutine(StartMoMuYuYe()); };
        objJiYePos?.SetActive(false);
        mainAnim.AnimationState.Event += OnPumpEvent;
    }

    /// <summary>From each event of the pumping on, it goes only while the finger is down; one foaming loop serves them all.</summary>
    private void OnPumpEvent(TrackEntry entry, Engine.Event e)
    {
        if (!this.IsAlive() || mainAnim is null) return;
        SkelAnimExtension.Pause(mainAnim);
        if (_sourceMuYuYeFaPao is null && soundMuYuYeFaPao is not null) _sourceMuYuYeFaPao = AudioMgr.Ins.PlaySound(soundMuYuYeFaPao, 1, loop: true);
        AudioMgr.Ins.PauseSound(_sourceMuYuYeFaPao);
        // Update resumes on the press itself, not on a finger already down, so the tap that
        // started the pump does not carry on past this pause.
        _isStartPressCheck = true;
        _hint = UIMgr.Current.GetUI<GameUI>()?.animWuXianShou;
        _hint?.SetActive(true);
    }

    protected override void Update()
    {
        base.Update();
        if (!_isStartPressCheck || mainAnim is null) return;
        if (Input.GetMouseButtonDown(0))
        {
            SkelAnimExtension.Resume(mainAnim);
            AudioMgr.Ins.UnPauseSound(_sourceMuYuYeFaPao);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            SkelAnimExtension.Pause(mainAnim);
            AudioMgr.Ins.PauseSound(_sourceMuYuYeFaPao);
        }
    }

    private IEnumerator StartMoMuYuYe()
    {
        var role = Role10!;
        // Silences the loop and hides the hint before the transition starts, rather than after the
        // wait for it.
        StopFoaming();
        yield return role.PlayGuoChang(null);
        GameCamera.Current.Set(CameraSize, Vector2.zero, 0);
        SkelAnimExtension.SetAnimation(mainAnim!, PumpSkeleton.Lathering, isLoop: true);
        role.Show();
        // From here the painting callbacks below pause and resume the animation, so Update must
        // let go of it.
        _isStartPressCheck = false;
        objToolBg?.SetActive(false);
        _preMousePos = Vector3.zero;
        yield return MoveIn(null, MoveSeconds, 0, MoveInY);
        role.CloseEye();
        role.objTouOutline?.SetActive(true);
        // Without both the layer and the brush there is nothing to paint, so the coroutine ends
        // here and OnLathered is not called.
        if (role.srTouPaoMo is not { } foam || drawableExt is null)
        {
            Debug.LogError("TuPaoMoTool: the foam layer or the pouf's painting is missing.");
            yield break;
        }
        foam.gameObject.SetActive(true);
        StartDrawable(drawableExt, foam, WorkingNode, soundMuYuYeTuMo, OnLathered,
            () => SkelAnimExtension.Resume(mainAnim!), () => SkelAnimExtension.Pause(mainAnim!), null, 1, showProgress: true);
    }

    private void OnLathered()
    {
        if (!this.IsAlive()) return;
        var role = Role10!;
        role.OpenEye();
        role.objTouOutline?.SetActive(false);
        role.srTouPiXie?.gameObject.SetActive(false);
        // The move out is not waited for; the step is reported finished while the pouf is still
        // leaving.
        MoveOut(null, MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>
    /// Clearing both references makes a second call harmless to them: OnDestroy repeats this after
    /// a normal finish.
    /// </summary>
    private void StopFoaming()
    {
        AudioMgr.Ins.StopSound(_sourceMuYuYeFaPao);
        _sourceMuYuYeFaPao = null;
        _hint?.SetActive(false);
        _hint = null;
    }

    /// <summary>Leaving mid-pump takes the foaming loop and the hint hand with the tool.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopFoaming();
    }

    [AssetBuilder("Level10Prefab/Tool/TuPaoMoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TuPaoMoTool>(parent);
        tool.objToolBg = LevelSceneKit.Place("ToolBg", Level10WashArt.ToolBackdrop(), tool.transform, new Vector3(0, 0, 1), ToolTemplate.ToolOrder - 2).gameObject;
        tool.mainAnim = ToolTemplate.Skeleton(PumpSkeleton.Name, PumpSkeleton.Build(), tool.transform, Vector3.zero);
        WorkingEnd.Declare(tool.mainAnim.transform, PumpSkeleton.PoufBone, Vector2.zero);
        tool.objJiYePos = LevelSceneKit.Area("JiYePos", tool.transform, PumpSkeleton.HeadAt, new Vector2(1.6f, 1.0f)).gameObject;
        // A child of the tap area, so the ring appears and disappears with it.
        LevelSceneKit.Place("Ring", Level10NeckArt.SpotRing(), tool.objJiYePos.transform, Vector3.zero, ToolTemplate.ToolOrder + 1).transform.localScale = Vector3.one * 1.4f;
        tool.allIcon = Level10IconAtlas.PoufCards();
        // Skips the first pouf, which is the skeleton's own picture; this is why OnCardSelected
        // subtracts 2.
        tool.allYuHuaTex = Level10IconAtlas.PoufNumbers.Skip(1).Select(n => Level10WashArt.Pouf(n).texture).ToList();
        var surface = tool.gameObject.AddComponent<DrawableExt>();
        surface.brushTex = Art.SoftBrush();
        surface.brushSize = new Vector2(2.6f, 2.6f);
        surface.drawMode = DrawMode.Draw;
        surface.alphaValue = 0.8f;
        tool.drawableExt = surface;
        tool.soundJiMuYuYe = Level10Sounds.Pump;
        tool.soundMuYuYeFaPao = Level10Sounds.Foaming;
        tool.soundMuYuYeTuMo = Level10Sounds.Lather;
        return tool.gameObject;
    }
}
