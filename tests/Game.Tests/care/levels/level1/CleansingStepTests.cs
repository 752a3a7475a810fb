/*
 * Takes the cleansing step through its four phases in order: cleanser on four spots, a massage
 * that needs a held finger, the rinse and the towel. The tool's flags tell when each phase is
 * ready for the hand, and the last progress report and the layers' state show what it did. Every
 * phase starts from the one before, so the order of the drags and holds matters.
 */
using Game.Care.Engine.Autoplay;
using Logic.Level1;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class CleansingStepTests
{
    [Fact]
    public void Spots_count_once_in_any_order_the_foam_and_bar_move_only_while_held_and_the_towel_dries_her_after_the_rinse()
    {
        using var s = new Level1CareSession();
        var progress = new List<float>();
        // A payload that is not a single float is recorded as -1, which stands out from any real
        // share and fails the checks below.
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => progress.Add(t is ValueTuple<float> v ? v.Item1 : -1));
        var tool = s.StartAt<QuanLianXieZhuangTool>();
        var layers = Level1CareSession.Layers;
        var role = Level1CareSession.Role;
        var hands = role.quanLianXieZhuangShou!;

        // Spot 2 comes twice, so these four drags cover three different spots and the count must
        // be 3. Spot 1 is left for the drag that starts the massage.
        foreach (int spot in new[] { 2, 0, 2, 3 })
        {
            Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag, 3), "the cleanser never came to be dragged");
            s.Drag(tool, layers.xiMianNaiList[spot].transform.position);
            s.Hands.Wait(1.5f);
        }
        Assert.Equal(3, tool.finishedXiMianNaiCount);
        Assert.False(hands.gameObject.activeSelf);
        s.Drag(tool, layers.xiMianNaiList[1].transform.position);
        Assert.True(s.Hands.WaitUntil(() => tool.IsStartPressCheck, 3), "the massage did not wait for a hold");
        Assert.Equal(4, tool.finishedXiMianNaiCount);
        Assert.True(hands.gameObject.activeSelf);

        var face = layers.mianBuCenter!.position;
        s.Hands.Press(face);
        s.Hands.Hold(2);
        s.Hands.Release();
        s.Hands.Wait(0.1f);
        float held = progress[^1], foam = layers.paoMoList[0].color.a;
        // Two seconds held give about 0.4, roughly 0.2 a second. The 3.5 seconds held later bring
        // the total to 5.5, enough to fill the rest.
        Assert.InRange(held, 0.35f, 0.45f);
        s.Hands.Wait(1.5f);
        // Nothing may move in the 1.5 seconds without a finger: the share, the foam's alpha and
        // both animations stay where the release left them.
        Assert.Equal(held, progress[^1]);
        Assert.Equal(foam, layers.paoMoList[0].color.a);
        Assert.Equal(0, role.mainAnim!.timeScale);
        Assert.Equal(0, hands.timeScale);

        s.Hands.Press(face);
        s.Hands.Hold(3.5f);
        s.Hands.Release();
        Assert.True(s.Hands.WaitUntil(() => layers.srShuiZi!.gameObject.activeSelf, 3), "the rinse did not come");
        Assert.True(layers.fanHongLian!.gameObject.activeSelf);
        Assert.False(layers.srSaiHong!.gameObject.activeSelf);
        Assert.All(layers.paoMoList, f => Assert.False(f.gameObject.activeSelf));

        Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag, 4), "the towel did not come");
        s.Hands.Wait(0.1f);
        // The towel starts a count of its own, so the last report is back at 0 after the full
        // massage.
        Assert.Equal(0, progress[^1]);
        Assert.Null(new RubLayer(nameof(QuanLianXieZhuangTool), Level1Nodes.OnWash(Level1Nodes.Water)).Play(s.Hands, tool));
        Assert.Single(s.Finishes);
        Assert.False(layers.srShuiZi!.gameObject.activeSelf);
    }
}
