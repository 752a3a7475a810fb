using System.Collections;
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// Acne: the player picks a needle card and brings the needle to the forehead; her animation then clears the four
/// spots there, a pop each, while the phone vibrates. At its stop the needle goes to the chin for three more, and the
/// step ends with the animation.
/// </summary>
public sealed class QuDouTool : BaseTool
{
    public const float AreaCameraSize = 6;
    public const float CloseCameraSize = 3;
    public const float CameraSeconds = 0.5f;
    public const float ForeheadReach = 0.45f;
    public const float ChinReach = 0.5f;
    public const float MoveInY = -0.15f;

    public List<Sprite> ToolChangeIcons = new();
    public List<GameObject> fenCiZhenTool = new();
    public AudioClip? audioClip;
    private SpriteRenderer? _curSelectFenCiZhen;

    private static Role1Controller Role => Role1Controller.Loaded;

    /// <summary>The chosen needle's picture, once a card has been picked.</summary>
    public SpriteRenderer? ChosenNeedle => _curSelectFenCiZhen;

    public override void OnInit()
    {
        base.OnInit();
        foreach (var needle in fenCiZhenTool) needle.SetActive(false);
        if (Area(0) is not { } forehead)
        {
            Debug.LogError("QuDouTool: the client has no acne areas.");
            return;
        }
        GameCamera.Current.Set(AreaCameraSize, forehead.position, CameraSeconds, () =>
        {
            if (this.IsAlive()) ToolChangeIcon();
        });
    }

    public void ToolChangeIcon() =>
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcons, OnPick, null, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(ToolChangeIcons));

    private void OnPick(Sprite icon)
    {
        if (!this.IsAlive()) return;
        int index = ToolChangeIcons.IndexOf(icon);
        if (index < 0 || index >= fenCiZhenTool.Count)
        {
            Debug.LogWarning($"QuDouTool: no needle for the card {icon.name}.");
            return;
        }
        var needle = fenCiZhenTool[index];
        _curSelectFenCiZhen = needle.GetComponent<SpriteRenderer>();
        MoveToolObj = needle;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        if (index != 0 && _curSelectFenCiZhen?.sprite is { } picture && Role.mainAnim is { } client)
            SkelAnimExtension.ChangeSkin(client, Role1Acne.NeedleSlot, picture);
        UIMgr.Current.OnClose<ToolSelectUI>();
        needle.SetActive(true);
        MoveInStep();
    }

    /// <summary>The check is armed before the needle slides in, and the slide refuses dragging until it ends, so only a drag can set it off.</summary>
    public void MoveInStep()
    {
        if (Area(0) is not { } forehead) return;
        StartDistanceCheck(forehead, ForeheadReach, OnForehead, isLoadDotline: true, isAutoAdsorption: true);
        MoveIn(null, CameraSeconds, 0, MoveInY, isSetShow: false);
    }

    private void OnForehead()
    {
        CloseIn();
        StartCoroutine(ETouQuDouAudio());
        Role.SetAnimation(Role1Acne.Animation).Complete += OnStepFinish;
        Role.OnStop += StartXiaBaQuDou;
    }

    /// <summary>At her stop: the vibration rests while the player brings the needle to the chin.</summary>
    public void StartXiaBaQuDou()
    {
        VibrateTool.Stop();
        Role.OnStop -= StartXiaBaQuDou;
        Role.PauseAnim();
        if (Area(1) is not { } chin) return;
        _curSelectFenCiZhen?.gameObject.SetActive(true);
        GameCamera.Current.Set(AreaCameraSize, chin.position, CameraSeconds, () =>
        {
            if (this.IsAlive()) MoveIn(() => StartDistanceCheck(chin, ChinReach, OnChin, isLoadDotline: true, isAutoAdsorption: true), CameraSeconds, 0, MoveInY, isSetShow: false);
        });
    }

    private void OnChin()
    {
        CloseIn();
        StartCoroutine(XiaBaQuDouAudio());
        Role.ResumeAnim();
    }

    /// <summary>The camera closes in, the phone vibrates, and her animation's needle takes over from the player's.</summary>
    private void CloseIn()
    {
        GameCamera.Current.ResizeCamera(CloseCameraSize, CameraSeconds, null, Ease.OutQuad);
        VibrateTool.VibrateContinuous(this);
        _curSelectFenCiZhen?.gameObject.SetActive(false);
        IsCanDrag = false;
    }

    public IEnumerator ETouQuDouAudio() => Pops(Role1Acne.ForeheadPops, 0);

    public IEnumerator XiaBaQuDouAudio() => Pops(Role1Acne.ChinPops, Role1Acne.StopTime);

    /// <summary>A pop at each of her animation's pops, timed from the start of its part, not by its events.</summary>
    private IEnumerator Pops(float[] times, float from)
    {
        foreach (var at in times)
        {
            yield return new WaitForSeconds(at - from);
            from = at;
            PlayOnce(audioClip);
        }
    }

    /// <summary>At the end of her animation. The marks it drew last only while it plays, so her skin keeps them from here on.</summary>
    public void OnStepFinish(TrackEntry trackEntry)
    {
        if (!this.IsAlive()) return;
        VibrateTool.Stop();
        if (Role.mainAnim is { } client)
            foreach (var slot in Role1Acne.Slots) SkelAnimExtension.ChangeSkin(client, slot, Level1CareArt.PimpleMark());
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>The vibration's record outlives the tool's timer, so leaving mid-step ends it here.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        VibrateTool.Stop();
    }

    private static Transform? Area(int index)
    {
        var areas = Role1Controller.Ins?.roleLayers.quDouAreaList;
        return areas is not null && index < areas.Count ? areas[index] : null;
    }

    [AssetBuilder("Level1Prefab/Tool/QuDouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QuDouTool>(parent);
        for (int i = 0; i < Level1CareArt.NeedleHandles.Length; i++)
        {
            var needle = ToolParts.Part("FenCiZhen" + i, tool.transform, Level1CareArt.Needle(i), new Vector3(0, Role1Acne.NeedleLength * Role1Acne.NeedleScale / 2, 0), collider: false);
            needle.transform.localScale = new Vector3(Role1Acne.NeedleScale, Role1Acne.NeedleScale, 1);
            WorkingEnd.Declare(needle.transform, new Vector2(0, Role1Acne.NeedlePointAboveTip - Role1Acne.NeedleLength / 2));
            tool.fenCiZhenTool.Add(needle);
            tool.ToolChangeIcons.Add(Level1CareArt.NeedleIcon($"01_fencizhen_{i + 1:00}", i));
        }
        tool.audioClip = Level1Sounds.Pop;
        return tool.gameObject;
    }
}
