/*
 * Plays the whole make-up fixture with its scripted player, then checks the log lines and which
 * face layers are left showing.
 */
using Game.Care.Engine.Steps;
using Game.Care.Levels.MakeUpFixture;

namespace Game.Tests.care.levels.makeupfixture;

public class MakeUpFixtureTests
{
    [Fact]
    public void The_scripted_player_paints_every_make_up_step_and_reaches_the_finish_screen_with_the_looks_on_her_face()
    {
        using var f = new MakeUpFixtureSession();
        var result = f.Play();

        Assert.True(result.Finished, result.Message);
        // Compares whole sequences, so a step that is missing, repeated or out of order fails as
        // well.
        Assert.Equal(MakeUpFixtureStepMgr.StepNames.Select((n, i) => $"Step {i} {n}: done"), f.Lines.Where(l => l.StartsWith("Step", StringComparison.Ordinal)));
        var layers = MakeUpFixtureSession.Layers;
        int brow = MakeUpFixturePlayScript.ChosenCard, lips = MakeUpFixturePlayScript.ChosenCard;
        Assert.True(layers.huameiRightSR[brow]!.gameObject.activeSelf && layers.huameiLeftSR[brow]!.gameObject.activeSelf);
        Assert.True(layers.kouhongzhangSR[lips]!.gameObject.activeSelf);
        // The two lip layer sets share the card index, but only the kouhongzhangSR one may stay
        // on.
        Assert.False(layers.kouhongSR[lips]!.gameObject.activeSelf);
        Assert.Equal(1, layers.huameiRightSR.Count(l => l!.gameObject.activeSelf));
        Assert.Equal(1, layers.kouhongzhangSR.Count(l => l!.gameObject.activeSelf));
        // The index ends one past the last step, which is the state after the final step is left.
        Assert.Equal(MakeUpFixtureStepMgr.StepNames.Length, BaseStepMgr.CurStepIndex);
    }
}
