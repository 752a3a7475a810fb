using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// The hair clip: after the optional dialogue the player picks a clip from the cards and drags it to her hair; the
/// clip settles there and her animation sweeps the fringe up and pins it. The clip she then wears is the one picked.
/// </summary>
public sealed class ShuFaTool : BaseTool
{
    public const string LeftTextId = "ID_180";
    public const string RightTextId = "ID_181";
    public const float ZoomSeconds = 0.5f;
    public const float ReachDistance = 2f;
    public const float SettleSeconds = 0.5f;
    public const float SoundVolume = 0.5f;
    public const float MoveInY = -0.45f;

    public List<Sprite> ToolChangeIcons = new();
    public List<GameObject> faQiaTool = new();
    public List<Sprite> ToolSprites = new();
    public AudioClip? audioShuFa;

    /// <summary>The card picked, by its place in <see cref="ToolChangeIcons"/>; -1 until then.</summary>
    public int ChosenIndex { get; private set; } = -1;

    private static Role1Controller Role => Role1Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        KeepLensesOut();
        foreach (var clip in faQiaTool) clip.SetActive(false);
        if (ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen)
            UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(() => { if (this.IsAlive()) ZoomIn(); }, LeftTextId, RightTextId));
        else ZoomIn();
    }

    /// <summary>Her lenses came out in the first phase; from here on no pose of hers brings them back.</summary>
    private static void KeepLensesOut()
    {
        Role.HideSlot(Role1Skeleton.RightLensSlot);
        Role.HideSlot(Role1Skeleton.LeftLensSlot);
    }

    private void ZoomIn() => GameCamera.Current.ResizeCamera(CameraSizeType.Size12, ZoomSeconds, () =>
    {
        if (this.IsAlive()) ToolChangeIcon();
    }, Ease.OutQuad);

    public void ToolChangeIcon() => UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcons, Pick, null, ToolSelectModule.StepBack, 0),
        _ => ChangeIconState(ToolChangeIcons));

    private void Pick(Sprite card)
    {
        if (!this.IsAlive()) return;
        int index = ToolChangeIcons.IndexOf(card);
        if (index < 0 || index >= faQiaTool.Count || Role.roleLayers.toufa is not { } hair)
        {
            Debug.LogError($"ShuFaTool: the card {card.name} has no clip; the step cannot go on.");
            return;
        }
        ChosenIndex = index;
        var clip = faQiaTool[index];
        DragTarget = clip.transform;
        MoveToolObj = clip;
        clip.SetActive(true);
        MoveIn(() => StartDistanceCheck(hair, ReachDistance, () => Settle(clip, hair), isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, MoveInY, isSetShow: true);
    }

    private void Settle(GameObject clip, Transform hair)
    {
        PlayOnce(audioShuFa, SoundVolume);
        clip.transform.DOMove(hair.position, SettleSeconds).SetLink(gameObject).OnComplete(() =>
        {
            clip.SetActive(false);
            var pinning = Role.SetAnimation(Role1CareSkeleton.PinHair);
            pinning.Event += (_, e) =>
            {
                if (e.Name == Role1CareSkeleton.PinEvent && this.IsAlive()) WearClip();
            };
            AfterAnimation(pinning, () => EventMgr.Notify(EStep.OnStepFinish));
        });
    }

    /// <summary>The fringe stays up and the picked clip stays in her hair from here on, whatever she plays next.</summary>
    private void WearClip()
    {
        if (Role.mainAnim is not { } anim) return;
        SkelAnimExtension.ChangeSkin(anim, Role1CareSkeleton.FringeSlot, Level1WashArt.PinnedFringe());
        if (ChosenIndex < ToolSprites.Count) SkelAnimExtension.ChangeSkin(anim, Role1Skeleton.HeadAccessorySlot, ToolSprites[ChosenIndex]);
    }

    [AssetBuilder("Level1Prefab/Tool/ShuFaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ShuFaTool>(parent);
        for (int kind = 0; kind < Level1WashArt.ClipCount; kind++)
        {
            tool.faQiaTool.Add(ToolParts.Dragged("FaQia_" + kind, tool.transform, Level1WashArt.HairClip(kind), collider: true));
            tool.ToolChangeIcons.Add(Level1WashArt.ClipCard(kind));
            tool.ToolSprites.Add(Level1WashArt.HairClip(kind));
        }
        tool.audioShuFa = Level1Sounds.ClipSnap;
        return tool.gameObject;
    }
}
