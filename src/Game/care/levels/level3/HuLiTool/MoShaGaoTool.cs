/*
 * Plays the scrub step as three turns, TubeIn, SwabIn and TowelIn, which bring in one part each
 * and share the base tool's contact settings through Contact. The first two turns end with an
 * animation of hers whose completion starts the next; the towel turn ends when the foam has been
 * wiped, and OnWiped then raises EStep.OnStepFinish. What the player sees on her lips is a baked
 * picture, so each change to the layers in _roleLayer has to be followed by Role.RefreshFace, once
 * or on a repeat. The foam layer is faded in during the swab turn and must still exist for the
 * towel to wipe.
 */
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Level3._RoleController;

namespace Logic.Level3.HuLiTool;

/// <summary>
/// Lip scrub, in three turns of one tool: the player brings the scrub tube to her lips and she squeezes up to three
/// dabs on; the player brings a cotton swab and she rubs the dead skin off while the dabs turn to foam; the player
/// towels the foam away. Her lips are left with blisters and lip lines.
/// </summary>
public sealed class MoShaGaoTool : BaseTool
{
    public const float CameraSize = 5;
    public const float CameraSeconds = 0.5f;
    public const float Reach = 1;
    public const float MoveInY = -0.15f, TowelY = -0.45f;
    public const int MaxDabs = 3;
    /// <summary>
    /// A dab is baked into her face this long after its layer is switched on.
    /// </summary>
    public const float DabBakeDelay = 0.1f;
    /// <summary>
    /// Slightly longer than FoamSeconds, so the rubbing is still heard when the fade ends at 5
    /// seconds.
    /// </summary>
    public const float RubSoundSeconds = 5.1f;
    public const float FoamSeconds = 5;
    public const float RefreshSeconds = 0.5f;

    public GameObject? objMoShaGao;
    public GameObject? objMianQian;
    public GameObject? objMaoJin;
    public DrawableExt? drawableExt;
    public AudioClip? soundJiYa;
    public AudioClip? soundTuMo;
    public AudioClip? soundMaoJinCaChu;
    private RoleLayer _roleLayer = new();
    private AudioSource? _rubSound;
    /// <summary>
    /// Doubles as the index of the next dab to show in allMoShaGao.
    /// </summary>
    private int _dabs;

    private static Role3Controller Role => Role3Controller.Loaded;

    /// <summary>The dabs squeezed on so far.</summary>
    public int Dabs => _dabs;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayer = Role.roleLayer;
        if (objMoShaGao is null || objMianQian is null || objMaoJin is null || drawableExt is null || _roleLayer.zuiBuPosMark is null)
        {
            Debug.LogError("MoShaGaoTool: the tube, the swab, the towel, the wiping surface or the lips' target is missing.");
            return;
        }
        // Only a warning, because the squeeze handler also stops at the real length of the list.
        if (_roleLayer.allMoShaGao.Count != MaxDabs) Debug.LogWarning($"MoShaGaoTool: the scene holds {_roleLayer.allMoShaGao.Count} scrub dabs, not {MaxDabs}.");
        foreach (var part in new[] { objMoShaGao, objMianQian, objMaoJin }) part.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, CameraSeconds, null, Ease.OutQuad);
        // Here the focus on her face carries the step on, not the resize above; with no face
        // centre to focus on, the tube comes in at once.
        if (_roleLayer.mianBuCenter is { } face) camera.FocusTo(face, CameraSeconds, () => { if (this.IsAlive()) TubeIn(); });
        else TubeIn();
    }

    private void TubeIn()
    {
        objMoShaGao!.SetActive(true);
        Contact(objMoShaGao, true, 1);
        MoveIn(() => StartDistanceCheck(_roleLayer.zuiBuPosMark!, Reach, OnTubeAtLips, isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, MoveInY, isSetShow: true);
    }

    private void OnTubeAtLips()
    {
        objMoShaGao!.SetActive(false);
        _dabs = 0;
        var squeezing = Role.SetAnimation(Role3Skeleton.Scrub);
        squeezing.Event += (_, e) =>
        {
            // Other events of the same animation are ignored, and so are squeezes past the limit.
            // With two dabs in the scene the limit is Math.Min(3, 2) = 2: squeezes one and two
            // show entries 0 and 1, and a third neither sounds nor counts.
            if (e.Name != Role3Skeleton.SqueezeEvent || _dabs >= Math.Min(MaxDabs, _roleLayer.allMoShaGao.Count) || !this.IsAlive()) return;
            if (soundJiYa is not null) AudioMgr.Ins.PlaySound(soundJiYa, 1);
            _roleLayer.allMoShaGao[_dabs].gameObject.SetActive(true);
            _dabs++;
            this.After(DabBakeDelay, Role.RefreshFace);
        };
        squeezing.Complete += _ => { if (this.IsAlive()) SwabIn(); };
    }

    private void SwabIn()
    {
        objMianQian!.SetActive(true);
        Contact(objMianQian, false, 0.8f);
        MoveIn(() => StartDistanceCheck(_roleLayer.zuiBuPosMark!, Reach, OnSwabAtLips, isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, MoveInY, isSetShow: true);
    }

    /// <summary>She rubs the dead skin off: the dabs melt into foam over five seconds, baked in as they go.</summary>
    private void OnSwabAtLips()
    {
        objMianQian!.SetActive(false);
        if (soundTuMo is not null) _rubSound = AudioMgr.Ins.PlaySound(soundTuMo, 1);
        this.After(RubSoundSeconds, StopRubSound);
        // The towel waits for her animation, not for the sound or the fades started beside it.
        Role.SetAnimation(Role3Skeleton.RubDeadSkin).Complete += _ => { if (this.IsAlive()) TowelIn(); };
        foreach (var dab in _roleLayer.allMoShaGao) FadeTo(dab, 0, FoamSeconds);
        if (_roleLayer.moShaGaoQiPao is { } foam) FadeTo(foam, 1, FoamSeconds);
        // The fades change only the layers, so her face is baked again as they run: first at 0.5
        // s, then every 0.7 s. The refreshes from 5.4 s on come after the five-second fade and
        // bake in its final state.
        this.Repeat(firstAfter: 0.5f, times: 10, every: 0.7f, Role.RefreshFace);
    }

    private void TowelIn()
    {
        objMaoJin!.SetActive(true);
        Contact(objMaoJin, false, 0.3f);
        MoveIn(OnTowelIn, 0.5f, 0, TowelY, isSetShow: true);
    }

    private void OnTowelIn()
    {
        // The reset comes before the blisters and lip lines are shown. They lie ready while the
        // foam is wiped, so the towel uncovers the finished lips.
        _roleLayer.ResetZuiBu();
        _roleLayer.zuiPaoZhenZuiWen?.gameObject.SetActive(true);
        // Wiping takes as long as the player likes, so the refresh has no fixed count.
        this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: RefreshSeconds, Role.RefreshFace);
        if (_roleLayer.moShaGaoQiPao is not { } foam)
        {
            Debug.LogError("MoShaGaoTool: the foam is gone; the step finishes as wiped.");
            OnWiped();
            return;
        }
        DotLine.LoadDotLineRect(_roleLayer.zuiBuPosMark!, isOffset: false, scale: 1);
        // The surface is in erase mode, so the towel's strokes take paint off the foam layer;
        // OnWiped follows when enough is gone.
        StartDrawable(drawableExt!, foam, objMaoJin!.transform, soundMaoJinCaChu, OnWiped, soundNum: 1, endManually: false, showProgress: false);
    }

    private void OnWiped()
    {
        MoveOut(null, 0.5f);
        // The field is cleared along with the object, so later code testing moShaGaoQiPao finds no
        // foam instead of a destroyed renderer.
        if (_roleLayer.moShaGaoQiPao is { } foam)
        {
            Destroy(foam.gameObject);
            _roleLayer.moShaGaoQiPao = null;
        }
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>
    /// Points the shared contact settings at the part now in use. Call it before MoveIn on each
    /// turn, or the settings of the previous part still apply. The box flag is true only for the
    /// tube, the one part Build gives a collider.
    /// </summary>
    private void Contact(GameObject part, bool box, float scale)
    {
        MoveToolObj = part;
        isBoxCollider = box;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = scale;
    }

    /// <summary>
    /// Fades from the layer's current alpha at an even pace; the link to the tool's object ends the
    /// tween if the tool is destroyed first.
    /// </summary>
    private void FadeTo(SpriteRenderer layer, float alpha, float seconds) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, seconds).SetEase(Ease.Linear).SetLink(gameObject);

    /// <summary>
    /// Reached from the timer and from OnDestroy; the field is cleared so that the same source is
    /// not stopped twice.
    /// </summary>
    private void StopRubSound()
    {
        AudioMgr.Ins.StopSound(_rubSound);
        _rubSound = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopRubSound();
    }

    [AssetBuilder("Level3Prefab/Tool/MoShaGaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MoShaGaoTool>(parent);
        tool.objMoShaGao = ToolParts.Dragged("MoShaGao", tool.transform, Level3ToolArt.ScrubTube(), collider: true);
        tool.objMianQian = ToolParts.Dragged("MianQian", tool.transform, Level3ToolArt.CottonSwab());
        tool.objMaoJin = ToolParts.Dragged("MaoJin", tool.transform, Level3ToolArt.Towel());
        var surface = tool.gameObject.AddComponent<DrawableExt>();
        surface.brushTex = Level3Art.Brush();
        surface.brushSize = new Vector2(1.4f, 1.4f);
        surface.drawMode = DrawMode.Erase;
        tool.drawableExt = surface;
        tool.soundJiYa = Level3Sounds.Squeeze;
        tool.soundTuMo = Level3Sounds.Rub;
        tool.soundMaoJinCaChu = Level3Sounds.Towel;
        return tool.gameObject;
    }
}
