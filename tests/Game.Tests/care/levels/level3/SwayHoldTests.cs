using Logic.Level3;
using Logic.Level3.HuLiTool;

namespace Game.Tests.care.levels.level3;

public class SwayHoldTests
{
    /// <summary>Her sway stands still while the finger is down and goes on from where it was once it lifts.</summary>
    [Fact]
    public void Her_sway_holds_while_the_finger_is_down_and_goes_on_after()
    {
        using var c = new Level3Session();
        c.StartAt<JiuJingMianTool>();
        Level3Session.Role.PlayIdleAnim();
        c.Hands.Wait(JiuJingMianTool.CameraSeconds + 0.3f);
        var sway = Level3Session.Role.mainAnim!.AnimationState.GetCurrent(0)!;
        Assert.Equal(Role3Skeleton.Idle, sway.Animation.Name);

        c.Hands.Press(Level3Session.Lips.position + new Vector3(0, 3, 0));
        c.Hands.Hold(0.1f);
        float pressed = sway.AnimationTime;
        c.Hands.Hold(1);
        Assert.Equal(pressed, sway.AnimationTime);

        c.Hands.Release();
        c.Hands.Wait(1);
        Assert.InRange(sway.AnimationTime - pressed, 0.8f, 1.1f);
        Assert.Empty(c.Errors);
    }
}
