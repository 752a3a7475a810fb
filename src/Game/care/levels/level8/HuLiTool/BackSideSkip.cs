using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Game.Screens;
using Core.Extension;
using Game.Services;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// The back side's rewarded skip, the same in every back cleaning tool: the HUD's skip button, a rewarded advert, then
/// a foam roller sweeps the whole back clean in two seconds; the back steps still ahead are taken out, the step
/// finishes and the tool removes itself. A closed or failed advert changes nothing.
/// </summary>
public sealed class BackSideSkip
{
    public const string AdLocation = "dttiaoguo";
    public const float SweepSeconds = 2;
    public const float SweepVolume = 0.75f;
    public const float CleanUpDelay = 0.1f;

    /// <summary>The last step the skip can cut to.</summary>
    public const int LastBackStep = 14;

    public SkeletonAnimation? diTanDaZhao;
    public SpriteRenderer? ganJingDiTan;
    public GameObject? diTanDaZhaoEffect;
    public AudioClip? diTanAudioClip;

    private AudioSource? _sound;
    private BaseTool? _tool;
    private int _step;
    private Action? _stopActions;
    private Func<IEnumerable<GameObject?>>? _hiddenWithTool;

    /// <summary>The sweep is on its way or done; the button is gone.</summary>
    public bool IsSweeping { get; private set; }

    /// <summary>
    /// Offers the skip for <paramref name="tool"/> at step <paramref name="step"/>: <paramref name="stopActions"/> runs at the
    /// click, <paramref name="hiddenWithTool"/> names what goes with the tool once the sweep is done.
    /// </summary>
    public void Offer(BaseTool tool, int step, Action? stopActions, Func<IEnumerable<GameObject?>>? hiddenWithTool)
    {
        _tool = tool;
        _step = step;
        _stopActions = stopActions;
        _hiddenWithTool = hiddenWithTool;
        UIMgr.Current.GetUI<GameUI>()?.BindSkip(ClickBtnSkip);
        if (ganJingDiTan is not null && Role8Controller.Ins is { } role && Role8Controller.Renderer(role.carpetLayer.carpetLists, 1) is { } back)
        {
            ganJingDiTan.sprite = back.sprite;
            ganJingDiTan.transform.position = back.transform.position;
        }
        tool.RegHandler(global::Game.Core.Level8.EDestroyObj, DestroyThis);
    }

    public void ClickBtnSkip()
    {
        if (_tool is not { } tool || !tool.IsAlive() || IsSweeping) return;
        _stopActions?.Invoke();
        int role = ModuleMgr.Ins.CurModule?.RoleIndex ?? 0;
        var stepName = global::Game.Care.Engine.Steps.BaseStepMgr.CurStepName;
        DaDianMgr.ShowEvent("adshow", "content", "click", "source", 1, "role", role, "name", stepName, "location", AdLocation);
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            if (!tool.IsAlive()) return;
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "source", 1, "role", role, "name", stepName, "location", AdLocation, status: true);
            Sweep(tool);
        }, null, AdLocation);
    }

    private void Sweep(BaseTool tool)
    {
        IsSweeping = true;
        Util.OpenRayMask();
        if (tool.DragTarget == tool.transform) UIMgr.Current.OnClose<ToolSelectUI>();
        else tool.MoveOut(null, 0.5f);
        UIMgr.Current.GetUI<GameUI>()?.CloseBtnSkip();
        if (diTanDaZhao is null || Role8Controller.Ins is not { daZhaoTrans.Count: >= 2 } role)
        {
            Finish();
            return;
        }
        var roller = diTanDaZhao;
        roller.gameObject.SetActive(true);
        roller.transform.position = role.daZhaoTrans[0].position;
        if (diTanAudioClip is not null) _sound = AudioMgr.Ins.PlaySound(diTanAudioClip, SweepVolume, loop: true);
        SkelAnimExtension.SetAnimation(roller, Level8Skeletons.AnimationName, isLoop: true);
        diTanDaZhaoEffect?.SetActive(true);
        if (ganJingDiTan is { } clean)
        {
            clean.gameObject.SetActive(true);
            clean.color = clean.color.WithAlpha(0);
            Tween.To(() => clean.color.a, a => clean.color = clean.color.WithAlpha(a), 1, SweepSeconds).SetLink(tool.gameObject);
        }
        roller.transform.DOMove(role.daZhaoTrans[1].position, SweepSeconds).SetLink(tool.gameObject).OnComplete(Finish);
    }

    /// <summary>A step its tool had already finished is not finished a second time; the steps ahead still go.</summary>
    private void Finish()
    {
        StopSound();
        diTanDaZhaoEffect?.SetActive(false);
        bool finishedBefore = _tool is { IsFinish: true };
        EventMgr.Notify(global::Game.Core.Level8.EDestroyObj);
        EventMgr.Notify(global::Game.Core.Level8.ESkipStep, (LastBackStep - 2 - _step, _step + 1));
        if (!finishedBefore) EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>The sweep's loop stops, also when its tool goes mid-sweep.</summary>
    public void StopSound()
    {
        AudioMgr.Ins.StopSound(_sound);
        _sound = null;
    }

    /// <summary>A moment after the sweep: the back shows clean, and the tool and what goes with it are gone.</summary>
    private void DestroyThis(ITuple? payload)
    {
        if (_tool is not { } tool) return;
        tool.After(CleanUpDelay, () =>
        {
            if (Role8Controller.Ins is { } role)
                foreach (var shown in role.carpetLayer.allCarpet.Skip(1)) shown.SetActive(false);
            foreach (var hidden in _hiddenWithTool?.Invoke() ?? []) hidden?.SetActive(false);
            Util.CloseRayMask();
            StopSound();
            EngineObject.Destroy(tool.gameObject);
        });
    }

    /// <summary>The sweep's parts, made under the back tool's template: the roller with its bubbles and the clean back it uncovers.</summary>
    public static BackSideSkip Build(Transform tool)
    {
        var skip = new BackSideSkip();
        var clean = new GameObject("GanJingDiTan");
        clean.transform.SetParent(tool, false);
        skip.ganJingDiTan = clean.AddComponent<SpriteRenderer>();
        skip.ganJingDiTan.sortingOrder = Level8Scene.RubbishOrder + 1;
        clean.SetActive(false);
        var roller = new GameObject("DiTanDaZhao");
        roller.transform.SetParent(tool, false);
        skip.diTanDaZhao = roller.AddComponent<SkeletonAnimation>();
        skip.diTanDaZhao.skeletonDataAsset = Level8Skeletons.FoamRoller();
        skip.diTanDaZhao.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder + 5;
        roller.SetActive(false);
        var sparkle = new GameObject("DiTanDaZhaoEffect");
        sparkle.transform.SetParent(roller.transform, false);
        sparkle.transform.localPosition = new Vector3(0, 4.5f, 0);
        var bubbles = sparkle.AddComponent<SpriteRenderer>();
        bubbles.sprite = Level8Art.Bubbles();
        bubbles.sortingOrder = ToolTemplate.ToolOrder + 4;
        sparkle.SetActive(false);
        skip.diTanDaZhaoEffect = sparkle;
        skip.diTanAudioClip = Level8Sounds.Sweep;
        return skip;
    }
}
