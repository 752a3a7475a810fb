using Core.Extension;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// The entrance: the loading screen goes and the dog sits among rubbish with flies round its head. The player taps
/// the paper ball, then the banana peel, then the dog, each outlined in its turn and only then tappable; the dog cheers, the optional
/// dialogue asks its question, the level target shows, and the next step starts by itself.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const string LeftTextId = "ID_182";
    public const string RightTextId = "ID_183";

    public SkeletonAnimation? animLevelTarget;
    private SkeletonAnimation? _animRuChang;
    public GameObject? objClickLaJi1;
    public GameObject? objClickLaJi2;
    public GameObject? objClickGou;
    private bool _dialogueOpened;

    public override void OnInit()
    {
        base.OnInit();
        UIMgr.Current.OnClose<LoadUI>();
        var dog = DogController.Ins;
        animLevelTarget = dog?.animLevelTarget;
        _animRuChang = dog?.animRuChang;
        if (_animRuChang is null || animLevelTarget is null)
        {
            Debug.LogError("RuChangTool: the level has no entrance or no level target; on to the first step.");
            EventMgr.Notify(EStep.OnStartNextStep);
            return;
        }
        SkelAnimExtension.ClearCacheSkin(_animRuChang);
        objClickLaJi1 = _animRuChang.transform.Find("ClickLaJi_1")?.gameObject;
        objClickLaJi2 = _animRuChang.transform.Find("ClickLaJi_2")?.gameObject;
        objClickGou = _animRuChang.transform.Find("ClickGou")?.gameObject;
        _animRuChang.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(_animRuChang, EntranceSkeleton.Waiting, isLoop: true);
        WaitForTap(objClickLaJi2, OnPaperTapped);
    }

    private void WaitForTap(GameObject? target, Action onTapped)
    {
        if (target is null)
        {
            Debug.LogError("RuChangTool: a tap target of the entrance is missing; it counts as tapped.");
            onTapped();
            return;
        }
        target.SetActive(true);
        DotLine.LoadDotLineRect(target.transform, isOffset: false, scale: 1);
        StartClickCheck(target, () =>
        {
            DotLine.Unload();
            Destroy(target);
            onTapped();
        });
    }

    private void OnPaperTapped()
    {
        SkelAnimExtension.HideSlot(_animRuChang!, EntranceSkeleton.RightRubbishSlot);
        WaitForTap(objClickLaJi1, OnPeelTapped);
    }

    private void OnPeelTapped()
    {
        SkelAnimExtension.HideSlot(_animRuChang!, EntranceSkeleton.LeftRubbishSlot);
        WaitForTap(objClickGou, OnDogTapped);
    }

    private void OnDogTapped() =>
        SkelAnimExtension.SetAnimation(_animRuChang!, EntranceSkeleton.Cheer).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            if (ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen)
            {
                _dialogueOpened = true;
                UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(() => { if (this.IsAlive()) ShowLevelTarget(); }, LeftTextId, RightTextId));
            }
            else ShowLevelTarget();
        };

    /// <summary>The banner plays once; its end starts the next step, whose handling takes this tool away, so it is not unloaded twice.</summary>
    private void ShowLevelTarget()
    {
        Destroy(_animRuChang!.gameObject);
        var banner = animLevelTarget!;
        banner.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(banner, LevelTargetBanner.AnimationName).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            Destroy(banner.gameObject);
            bool dialogue = _dialogueOpened;
            EventMgr.Notify(EStep.OnStartNextStep);
            if (dialogue) UIMgr.Current.OnClose<SelectUI>();
        };
    }

    [AssetBuilder("Level2Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<RuChangTool>(parent).gameObject;
}
