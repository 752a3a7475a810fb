using Game.Care.Engine.Autoplay;
using Logic.Level10;
using Logic.Level10.HuLiTool;

namespace Game.Tests.care.levels.level10;

public class PressPlayTests
{
    private static TrackEntry Stroke(SkeletonAnimation view) => view.AnimationState.GetCurrent(0)!;

    /// <summary>
    /// The crown's up stroke follows the finger: held it moves, let go it stays where it was, pressed again it goes
    /// on; past its bite the comb sounds once, the hint goes, and the stroke ends by itself with the finger up.
    /// </summary>
    [Fact]
    public void A_stroke_freezes_on_release_resumes_on_press_and_runs_on_alone_past_its_freeing_event()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<ShuTouDingTool>();
        Assert.Null(new ChooseCard(nameof(ShuTouDingTool), 0).Play(c.Hands, tool));
        var guide = Level10Session.Role.objTouDingUpSlideGuide!;
        Assert.True(c.Hands.WaitUntil(() => guide.activeSelf, 5), "the up stroke's hint never showed");
        var crown = Level10Session.Role.spTouDing!;
        Assert.Equal(TouDingSkeleton.StrokeUp, Stroke(crown).Animation.Name);
        c.Hands.Wait(0.5f);
        Assert.Equal(0, Stroke(crown).TrackTime);

        c.Hands.Press(guide.transform.position);
        c.Hands.Hold(0.5f);
        c.Hands.Release();
        c.Hands.Wait(0.1f);
        float frozen = Stroke(crown).TrackTime;
        Assert.InRange(frozen, 0.3f, 0.7f);
        c.Hands.Wait(1);
        Assert.Equal(frozen, Stroke(crown).TrackTime);
        Assert.True(guide.activeSelf);

        c.Hands.Press(guide.transform.position);
        c.Hands.Hold(TouDingSkeleton.BiteAt - frozen + 0.2f);
        c.Hands.Release();
        Assert.False(guide.activeSelf, "the hint stayed past the bite");
        Assert.True(c.Hands.WaitUntil(() => Stroke(crown).Animation.Name == TouDingSkeleton.InDown, TouDingSkeleton.StrokeSeconds), "the stroke did not run on alone");
        Assert.Empty(c.Finishes);
    }

    /// <summary>The held sound plays only while the finger is down, pauses with the animation, and stops when the tool goes.</summary>
    [Fact]
    public void The_held_sound_follows_the_finger_and_stops_with_the_tool()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<ShuTouDingTool>();
        var crown = Level10Session.Role.spTouDing!;
        crown.gameObject.SetActive(true);
        int pressedFrames = 0;
        var (_, entry) = tool.PressPlayAnimation(crown, TouDingSkeleton.StrokeUp, "", Level10Sounds.Comb, () => pressedFrames++);
        var source = AudioMgr.Ins.audioObj!.GetComponents<AudioSource>().Single(s => s.clip == Level10Sounds.Comb && s.loop);
        c.Hands.Wait(0.3f);
        Assert.False(source.isPlaying);
        Assert.Equal(0, entry.TrackTime);

        c.Hands.Press(crown.transform.position);
        c.Hands.Hold(0.4f);
        Assert.True(source.isPlaying);
        Assert.True(pressedFrames > 0);
        c.Hands.Release();
        c.Hands.Wait(0.2f);
        Assert.False(source.isPlaying);
        float frozen = entry.TrackTime;
        c.Hands.Press(crown.transform.position);
        c.Hands.Hold(0.3f);
        Assert.True(entry.TrackTime > frozen);
        Assert.True(source.isPlaying);

        EngineObject.Destroy(tool.gameObject);
        c.Hands.Wait(0.1f);
        c.Hands.Release();
        Assert.False(source.isPlaying);
        Assert.Null(source.clip);
    }

    /// <summary>
    /// On the back of her head each hold's hint (the dots along the parting, then the hand over the swab) shows while
    /// the finger is up, steps aside while it holds so the bottle and the swab are seen at work, comes back when it
    /// lets go too early, and is gone once the hold is done.
    /// </summary>
    [Fact]
    public void The_medicine_holds_hints_show_only_while_the_finger_is_up()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<TuYaoTool>();
        var dots = Level10Session.Role.objHouNaoShaoSlideGuide!;
        var hand = UIMgr.Current.GetUI<Game.Screens.GameUI>()!.animWuXianShou;
        var holds = new (string Name, GameObject Hint, Func<Vector3> At, float Seconds)[]
        {
            ("the dots over the bottle", dots, () => dots.transform.position, HouNaoShaoSkeleton.DabSeconds),
            ("the hand over the swab", hand, () => tool.objMianBang!.transform.position, HouNaoShaoSkeleton.RubSeconds),
        };
        foreach (var (name, hint, at, seconds) in holds)
        {
            Assert.True(c.Hands.WaitUntil(() => hint.activeInHierarchy, 10), $"{name} never showed");
            c.Hands.Wait(0.3f);
            c.Hands.Press(at());
            c.Hands.Hold(0.3f);
            Assert.False(hint.activeInHierarchy, $"{name} stayed over the hold");
            c.Hands.Release();
            c.Hands.Wait(0.1f);
            Assert.True(hint.activeInHierarchy, $"{name} did not come back after an early release");
            c.Hands.Press(at());
            c.Hands.Hold(seconds);
            c.Hands.Release();
            c.Hands.Wait(0.2f);
            Assert.False(hint.activeInHierarchy, $"{name} stayed after the hold was done");
        }
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count > 0, 3), "the step did not finish");
    }
}
