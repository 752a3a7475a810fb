using Game.Care.Engine.End;
using Logic.Global;
using Game.Tests.core.modules;
using Logic.Level10;
using Logic.Level10._StepMgr;

namespace Game.Tests.care.levels.level10;

public class Level10PlayTests
{
    [Fact]
    public void The_step_list_is_the_eleven_tools_of_the_level()
    {
        Assert.Equal(["RuChangTool", "ShuTouDingTool", "ShuBinJiaoTool", "ShuTouHouTool", "JiDouTool", "MoYaoTool", "TuYaoTool", "ChongShuiTool",
            "TuPaoMoTool", "ChongPaoMoTool", "ChuiGanTool"], Level10StepMgr.StepNames);
    }

    /// <summary>She starts with dry hair: the dry slots fully shown, the wet ones clear, in the order the wash tools use them.</summary>
    [Fact]
    public void At_the_start_her_hair_is_dry()
    {
        using var c = new Level10Session();
        c.StartAt<Logic.Level10.HuLiTool.RuChangTool>();
        var role = Level10Session.Role;
        Assert.Equal(["liuhai", "houtoufa"], role.allGanFaSlot.Select(s => s.Data.Name));
        Assert.Equal(["liuhai_shi", "houtoufa_shi"], role.allShiFaSlot.Select(s => s.Data.Name));
        Assert.All(role.allGanFaSlot, s => Assert.Equal(1, s.A));
        Assert.All(role.allShiFaSlot, s => Assert.Equal(0, s.A));
        Assert.Equal(36, GameCamera.Current.CameraHeigh, 2);
    }

    /// <summary>The transition's callback runs at full black, a second after the call, and the cover is clear a second later.</summary>
    [Fact]
    public void The_transition_turns_black_calls_back_then_clears()
    {
        using var c = new Level10Session();
        c.StartAt<Logic.Level10.HuLiTool.RuChangTool>();
        var role = Level10Session.Role;
        float? alphaAtCallback = null;
        var wait = role.PlayGuoChang(() => alphaAtCallback = role.srBlackBg!.color.a);
        c.Hands.Wait(0.5f);
        Assert.True(wait.keepWaiting);
        Assert.Null(alphaAtCallback);
        c.Hands.Wait(0.6f);
        Assert.Equal(1, alphaAtCallback);
        Assert.False(wait.keepWaiting);
        c.Hands.Wait(1.1f);
        Assert.Equal(0, role.srBlackBg!.color.a, 3);
    }

    /// <summary>From the home card through all eleven steps, the photo and the finish screen: her red patch, flakes and foam gone, and the treated client showing no wet hair.</summary>
    [Fact]
    public void From_its_home_card_the_level_plays_to_the_photo_and_the_finish_screen()
    {
        using var s = new ModuleSession();
        var finish = HomeCardPlay.PlayToFinish<Level10Module>(s, 10, Level10PlayScript.Script(), Level10StepMgr.StepNames);
        var compare = Assert.IsType<Level10EndCompare>(finish.EndCompare);
        Assert.NotNull(compare.BeforePicture);
        Assert.NotNull(compare.AfterPicture);
        var wetSlots = Level10Session.Role.allShiTouFa.Select(n => compare.animRole!.Skeleton.FindSlot(n)!);
        Assert.All(wetSlots, slot => Assert.True(slot.Attachment is null || slot.A == 0, $"{slot.Data.Name} shows on the finished client"));
        var before = compare.transform.Find(BeforeRoleComparison.BeforeRoleName)!.GetComponent<SkeletonAnimation>()!;
        Assert.All(Level10Session.Role.allShiTouFa.Select(n => before.Skeleton.FindSlot(n)!), slot => Assert.True(slot.Attachment is null || slot.A == 0, $"{slot.Data.Name} shows on the client as she came"));
        // both photos show her in front of the same backdrop: the top corners, off her, match
        foreach (var x in new[] { 2, compare.AfterPicture!.width - 3 })
        {
            Color was = compare.BeforePicture!.GetPixel(x, 2), now = compare.AfterPicture!.GetPixel(x, 2);
            Assert.True(Math.Abs(was.r - now.r) + Math.Abs(was.g - now.g) + Math.Abs(was.b - now.b) < 0.02f, $"the photos differ at ({x}, 2), off her: {was} against {now}");
        }
        var role = Level10Session.Role;
        Assert.Null(role.spZhengMian!.Skeleton.FindSlot(ZhengMianSkeleton.RedPatch)!.Attachment);
        Assert.False(role.srTouPiXie!.gameObject.activeSelf, "the flakes outlived the wash");
        Assert.True(role.srTouPaoMo!.color.a <= 0, "the foam outlived the rinse");
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
