using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Roles;
using Logic.Level5;
using Logic.Level5.HuLiTool;

namespace Game.Tests.care.levels.level5;

public class EntranceTests
{
    /// <summary>
    /// She is hidden while she walks in and stands again on the stage when the entrance ends, even when the level
    /// target is over before the two-second timer (which goes with the tool); without the dialogue the target
    /// follows her walk at once, and both animations are gone afterwards.
    /// </summary>
    [Theory]
    [InlineData(true, LevelTargetBanner.Duration)]
    [InlineData(false, LevelTargetBanner.Duration)]
    [InlineData(false, 0.5f)]
    public void The_entrance_shows_her_again_and_starts_the_first_step_by_itself(bool dialogue, float targetSeconds)
    {
        using var c = new Level5Session(() => ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen = dialogue);
        var tool = c.StartAt<RuChangTool>();
        var role = Level5Session.Role;
        Assert.False(role.gameObject.activeSelf);
        if (targetSeconds < RuChangTool.ShowClientDelay)
            role.animLevelTarget!.skeletonDataAsset = new SkeletonBuilder("ShortTarget").Bone("root")
                .Animation(LevelTargetBanner.AnimationName, _ => { }, duration: targetSeconds).Build();
        var entrance = role.animRuChang!.gameObject;
        var target = role.animLevelTarget!.gameObject;

        c.Hands.Wait(EntranceSkeleton.WalkSeconds + 0.5f);
        Assert.Equal(dialogue, UIMgr.Current.GetUI<Game.Screens.SelectUI>() is { activeSelf: true });
        Assert.Null(new AnswerDialogue(nameof(RuChangTool), WaitSeconds: 1).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => GameObject.Find("PiFuHuLiTool(Clone)") is not null, LevelTargetBanner.Duration + 2), "step 1 did not start by itself");

        Assert.True(role.gameObject.activeSelf);
        Assert.False(entrance.IsAlive());
        Assert.False(target.IsAlive());
        Assert.Empty(c.Finishes);
        Assert.Empty(c.Errors);
    }
}
