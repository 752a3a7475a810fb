using Game.Care.Engine.Art;
using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// The entrance: the client walks in and waits for a tap on her; she lifts her hand to her earrings and waits at
/// its "stop" event for a tap on her ear; the dialogue follows every time, then the level target, and the next step
/// starts by itself. No next button shows for the entrance.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const float CameraSize = 12;
    public const float MoveSeconds = 0.5f;
    public const string LeftTextId = "ID_199";
    public const string RightTextId = "ID_198";

    /// <summary>The client, whose entrance this is; hidden once the level target shows.</summary>
    public SkeletonAnimation? ruChangAnim;
    public SkeletonAnimation? LevelTarget;
    public List<SkeletonAnimation> clickList = new();
    public Transform? cameraCenter;

    public override void OnInit()
    {
        base.OnInit();
        UIMgr.Current.OnClose<LoadUI>();
        var role = Role7Controller.Ins;
        if (!role.IsAlive() || role!.mainAnim is null || clickList.Count < 2 || cameraCenter is null)
        {
            Debug.LogError("RuChangTool: the level has no client, or the entrance lacks its tap rings.");
            return;
        }
        ruChangAnim = role.mainAnim;
        LevelTarget = role.animLevelTarget;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(cameraCenter, MoveSeconds, PlayAnim);
    }

    public void PlayAnim()
    {
        if (!this.IsAlive() || ruChangAnim is not { } anim) return;
        SkelAnimExtension.SetAnimation(anim, Role7Skeleton.Entrance).Complete += _ =>
        {
            if (this.IsAlive()) Click(0, PointAtEar);
        };
    }

    /// <summary>Shows tap ring <paramref name="number"/> and waits for a tap on it; the tap hides it and runs <paramref name="cb"/>.</summary>
    public void Click(int number, Action cb)
    {
        var ring = clickList[number];
        ring.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(ring, TapRingSkeleton.Pulse, isLoop: true);
        StartClickCheck(ring.gameObject, () =>
        {
            if (!this.IsAlive()) return;
            ring.gameObject.SetActive(false);
            cb();
        });
    }

    private void PointAtEar()
    {
        var anim = ruChangAnim!;
        var entry = SkelAnimExtension.SetAnimation(anim, Role7Skeleton.PointAtEar);
        entry.Event += (_, _) =>
        {
            if (!this.IsAlive()) return;
            SkelAnimExtension.Pause(anim);
            Click(1, () => SkelAnimExtension.Resume(anim));
        };
        entry.Complete += _ =>
        {
            if (!this.IsAlive()) return;
            // her breathing, posed at an idle's pose step
            SkelAnimExtension.SetAnimation(anim, Role7Skeleton.Idle, isLoop: true).PoseStep = ClientSkeletonLayout.IdlePoseStep;
            UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(PlayTargetAnim, LeftTextId, RightTextId));
        };
    }

    public void PlayTargetAnim()
    {
        if (!this.IsAlive()) return;
        if (LevelTarget is not { } target)
        {
            EventMgr.Notify(EStep.OnStartNextStep);
            return;
        }
        target.gameObject.SetActive(true);
        ruChangAnim?.gameObject.SetActive(false);
        SkelAnimExtension.SetAnimation(target, LevelTargetBanner.AnimationName).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            EventMgr.Notify(EStep.OnStartNextStep);
            if (target.IsAlive()) Destroy(target.gameObject);
        };
    }

    [AssetBuilder("Level7Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<RuChangTool>(parent);
        // the first tap greets her on the shoulder, the second asks about the earrings at her ear
        Vector3[] at = [new(2.6f, -1.2f, 0), new(Role7Skeleton.EarLocal.x, Role7Skeleton.EarLocal.y, 0)];
        for (int i = 0; i < at.Length; i++)
        {
            var go = new GameObject("ClickRing" + i);
            go.transform.SetParent(tool.transform, false);
            go.transform.localPosition = at[i];
            var ring = go.AddComponent<SkeletonAnimation>();
            ring.skeletonDataAsset = TapRingSkeleton.Build();
            ring.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
            go.AddComponent<BoxCollider2D>().size = new Vector2(2.4f, 2.4f);
            go.SetActive(false);
            tool.clickList.Add(ring);
        }
        tool.cameraCenter = LevelSceneKit.Node("CameraCenter", tool.transform, new Vector3(0, 2, 0));
        return tool.gameObject;
    }
}
