using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level1;
using Logic.Level1._RoleController;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class EyeCareStepTests
{
    [Fact]
    public void The_remover_must_reach_the_eye_the_lashes_wait_for_the_stop_and_the_camera_leaves_the_eyes_only_at_the_end()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var finishes = new List<ITuple?>();
        s.Enter<Level1Module>();
        Assert.True(s.StepUntil(() => BaseStepMgr.CurStepIndex == 1, 1200), "the entrance did not move on");
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        var role = Role1Controller.Loaded;
        var eye = role.roleLayers.eyeRight!;
        BaseTool? tool = null;
        Assert.True(hands.WaitUntil(() => (tool = GameObject.Find(nameof(YanBuHuLiTool) + "(Clone)")?.GetComponent<YanBuHuLiTool>()) is { IsCanDrag: true }, 5));
        Assert.Equal(5f, GameCamera.Current.gameCamera!.orthographicSize, 3);
        int peelsBefore = TearOffPlus._allTearOffTool.Count;

        // the cup just below the eye's outline, or (come round from the side) the striped handle over the eye: nothing happens
        float handle = Level1Art.LensRemoverCupAboveCentre;
        float belowOutline = DotLine.Shown!.Value.yMin - eye.position.y - 0.1f;
        foreach (var aim in new[] { new Vector3(0, belowOutline, 0), new Vector3(1.5f, belowOutline, 0), new Vector3(1.5f, handle, 0), new Vector3(0, handle, 0) }.Select(d => eye.position + d))
        {
            Assert.Null(hands.DragWorkingEnd(tool!, aim, frames: 20));
            hands.Wait(0.5f);
            Assert.True(tool!.IsCanDrag);
            Assert.Equal(peelsBefore, TearOffPlus._allTearOffTool.Count);
        }

        // the cup on the pupil takes the lens out, the node settling below the eye so the cup rests on it
        Assert.Null(hands.DragWorkingEnd(tool!, eye.position, frames: 12));
        Assert.False(tool!.IsCanDrag);
        Assert.Equal(eye.position.y - YanBuHuLiTool.DropBelowEye, tool.DragTarget.position.y, 2);

        // the lens comes out while the lashes' peel lies ready but hidden, until the client stops
        Assert.True(hands.WaitUntil(() => TearOffPlus._allTearOffTool.Count == peelsBefore + 1, 2));
        var lashes = TearOffPlus._allTearOffTool[^1];
        Assert.False(lashes.activeSelf);
        Assert.True(hands.WaitUntil(() => lashes.activeSelf, 2));
        Assert.Equal(0, role.mainAnim!.timeScale);
        // only the right lens is out; the left waits for the remover
        Assert.Null(role.mainAnim.Skeleton.FindSlot(Role1Skeleton.RightLensSlot)!.Attachment);
        Assert.NotNull(role.mainAnim.Skeleton.FindSlot(Role1Skeleton.LeftLensSlot)!.Attachment);

        Assert.Null(PeelRightThenPlayLeft(hands, tool));
        Assert.True(hands.WaitUntil(() => finishes.Count == 1, 3));
        Assert.Null(finishes[0]);
        Assert.Equal(9f, GameCamera.Current.gameCamera.orthographicSize, 3);
        Assert.True(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep.gameObject.activeSelf);
    }

    /// <summary>Peels the right lashes and sticker by hand, checks the camera waits at size 5 on the left eye, then plays the left side.</summary>
    private static string? PeelRightThenPlayLeft(PlayerHands hands, BaseTool tool)
    {
        foreach (var _ in new[] { 0, 1 })
        {
            var peel = TearOffPlus._allTearOffTool.Last(go => go.IsAlive() && go.activeInHierarchy);
            var drawn = peel.GetComponent<RectTransform>()!.GetWorldRect();
            float y = drawn.center.y;
            hands.Press(new Vector3(Mathf.Lerp(drawn.xMin, drawn.xMax, 0.2f), y, 0));
            hands.DragTo(new Vector3(drawn.xMax + 1, y, 0), frames: 24);
            hands.Release();
            if (!hands.WaitUntil(() => !peel.IsAlive(), 5)) return "a right-side peel did not come off";
            hands.WaitUntil(() => TearOffPlus._allTearOffTool.Any(go => go.IsAlive() && go.activeInHierarchy) || tool.IsCanDrag, 5);
        }
        if (!hands.WaitUntil(() => tool.IsCanDrag, 5)) return "the remover did not come back for the left eye";
        if (MathF.Abs(GameCamera.Current.gameCamera!.orthographicSize - 5) > 0.01f) return "the camera left size 5 for the left eye";
        return new InTurn(nameof(YanBuHuLiTool), Level1PlayScript.EyeCare(Level1Nodes.OnClient(Level1Nodes.EyeLeft))).Play(hands, tool);
    }
}
