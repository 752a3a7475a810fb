using Game.Care.Engine.Autoplay;
using Logic.Level5;
using Logic.Level5.HuLiTool;

namespace Game.Tests.care.levels.level5;

public class ZheXiaToolTests
{
    private static void Dab(Level5Session c, ZheXiaTool tool, int k)
    {
        Assert.Null(new InTurn(nameof(ZheXiaTool), [new DragToTarget(nameof(ZheXiaTool), Level5Nodes.ConcealerHint(k))]).Play(c.Hands, tool));
        c.Hands.Wait(0.7f);
    }

    /// <summary>
    /// Three dabs in any order, a spot taking one; then the blend runs only while the finger is down: two seconds,
    /// a release that freezes it, three more, and her face shows the chosen tone with the untreated one gone.
    /// </summary>
    [Fact]
    public void Three_dabs_then_five_seconds_of_holding_in_two_goes_blend_the_tone_in()
    {
        using var c = new Level5Session();
        var tool = c.StartAt<ZheXiaTool>();
        Assert.Null(new ChooseCard(nameof(ZheXiaTool), 1).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5), "the tube never came in");
        Dab(c, tool, 2);
        Dab(c, tool, 2);
        Assert.Equal(1, tool.FinishNum);
        Dab(c, tool, 0);
        Dab(c, tool, 1);
        Assert.Equal(3, tool.FinishNum);
        Assert.True(c.Hands.WaitUntil(() => tool.IsBlending, 2), "the blend never started");

        var faces = Level5Session.Role.toolChangeClass.renLian;
        c.Hands.Press(Vector3.zero);
        c.Hands.Hold(2);
        c.Hands.Release();
        float midway = faces[1]!.color.a;
        c.Hands.Wait(1);
        Assert.Equal(midway, faces[1]!.color.a, 3);
        Assert.InRange(midway, 0.3f, 0.5f);
        Assert.Empty(c.Finishes);

        c.Hands.Press(Vector3.zero);
        c.Hands.Hold(3.2f);
        c.Hands.Release();
        Assert.Single(c.Finishes);
        Assert.Equal(1, faces[1]!.color.a, 2);
        Assert.Equal(0, faces[0]!.color.a, 2);
        Assert.Equal(1, Level5Session.Layers.zhexiablenderSR[2]!.color.a, 2);
        Assert.Empty(c.Errors);
    }
}
