/*
 * Checks the hair clip step from the card choice to the clip she wears, and that her breathing
 * pauses while the clip is held. The first test runs with and without the opening dialogue, tries
 * a drop out of reach and then one on the hair. The second measures the breathing track's time
 * around a press. WornPicture and CentreColour let the worn clip be compared with the picked card
 * by colour.
 */
using Game.Care.Engine.Art;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class HairClipStepTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_cards_wait_for_the_dialogue_the_clip_must_reach_the_hair_and_she_then_wears_the_picked_clip(bool dialogue, int card)
    {
        using var s = new Level1CareSession();
        ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen = dialogue;
        var tool = s.StartAt<ShuFaTool>();
        Assert.Equal(1, ModuleSession.Modules.CurModule!.RoleIndex);

        if (dialogue)
        {
            Assert.True(s.Hands.WaitUntil(() => s.Session.IsShown<SelectUI>(), 2), "the dialogue did not open");
            s.Hands.Wait(1.5f);
            // The cards must still be closed after 1.5 seconds, which shows that they wait for an
            // answer and not just for time to pass.
            Assert.Null(ToolSelectUI.Open);
            s.Session.Tap(ModuleSession.UI.GetUI<SelectUI>()!.btnLeft);
        }
        else
        {
            s.Hands.Wait(0.4f);
            // Without a dialogue there is still a short pause, so the cards may not be open yet at
            // 0.4 seconds.
            Assert.Null(ToolSelectUI.Open);
        }
        Assert.Null(new ChooseCard(nameof(ShuFaTool), card).Play(s.Hands, tool));
        Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag, 3), "the clip never came in");
        Assert.Equal(card, tool.ChosenIndex);

        var hair = Level1CareSession.Layers.toufa!.position;
        // The clip is let go half a unit beyond its reach below the hair. It must stay visible and
        // draggable, so a miss costs nothing and the next drag can succeed.
        s.Drag(tool, hair + new Vector3(0, -ShuFaTool.ReachDistance - 0.5f, 0));
        s.Hands.Wait(1);
        Assert.True(tool.IsCanDrag);
        Assert.True(tool.faQiaTool[card].activeSelf);

        s.Drag(tool, hair);
        Assert.True(s.Hands.WaitUntil(() => s.Finishes.Count == 1, 4), "the step did not finish");
        Assert.Null(s.Finishes[0]);
        Assert.False(tool.faQiaTool[card].activeSelf);
        // Colours are compared rather than sprite objects, so the worn picture may be a separate
        // sprite as long as it looks the same at its centre.
        Assert.Equal(CentreColour(tool.ToolSprites[card]), CentreColour(WornPicture(Role1Skeleton.HeadAccessorySlot)));
        Assert.Equal(1, ModuleSession.Modules.CurModule!.RoleIndex);
    }

    /// <summary>Her breathing stands still while the clip is held and goes on from where it was once it is let go.</summary>
    [Fact]
    public void Her_breathing_holds_while_the_clip_is_held_and_goes_on_after()
    {
        using var s = new Level1CareSession();
        ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen = false;
        var tool = s.StartAt<ShuFaTool>();
        Assert.Null(new ChooseCard(nameof(ShuFaTool), 0).Play(s.Hands, tool));
        Assert.True(s.Hands.WaitUntil(() => tool.IsCanDrag, 3), "the clip never came in");
        // as the earrings' step leaves her
        var breath = Level1CareSession.Role.SetAnimation(Role1Skeleton.OpeningIdle, loop: true);
        breath.PoseStep = ClientSkeletonLayout.BreathPoseStep;
        s.Hands.Wait(0.2f);

        s.Hands.Press(tool.faQiaTool[0].transform.position);
        s.Hands.Hold(0.1f);
        // Read a tenth of a second into the hold, once the press has taken effect, so the next
        // second must add nothing to it.
        float pressed = breath.TrackTime;
        s.Hands.Hold(1);
        Assert.Equal(pressed, breath.TrackTime);

        s.Hands.Release();
        s.Hands.Wait(1);
        // One second after the release the track has gained about one second. Had it kept counting
        // during the hold, the gain would be about 2 and fall outside the range.
        Assert.InRange(breath.TrackTime - pressed, 0.8f, 1.1f);
    }

    private static Sprite WornPicture(string slot) =>
        Level1CareSession.Role.mainAnim!.Skeleton.FindSlot(slot)!.Attachment!.Sprite!;

    private static Color CentreColour(Sprite sprite)
    {
        var r = sprite.textureRect;
        // The rectangle is the sprite's part of its texture, so its offset is added: x 10 and
        // width 20 give pixel 20.
        var c = sprite.texture.GetPixel((int)(r.x + r.width / 2), (int)(r.y + r.height / 2));
        // Rounding to one decimal evens out small differences in drawing: 0.48 and 0.52 both
        // become 0.5.
        return new Color(MathF.Round(c.r, 1), MathF.Round(c.g, 1), MathF.Round(c.b, 1), MathF.Round(c.a, 1));
    }
}
