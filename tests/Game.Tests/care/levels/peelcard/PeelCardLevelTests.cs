/*
 * Plays the peel and card level to its finish screen by script, once as written and once with
 * another second step.
 */
using Game.Care.Levels.PeelCard;

namespace Game.Tests.care.levels.peelcard;

public class PeelCardLevelTests
{
    [Fact]
    public void The_scripted_player_plays_the_four_steps_to_the_finish_screen()
    {
        using var d = new PeelCardSession();
        var result = d.Play();
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", d.Session.Log.TakeLast(40)));
        Assert.Equal(PeelCardStepMgr.StepNames.Select((n, i) => $"Step {i} {n}: done"), d.Lines.Where(l => l.StartsWith("Step ", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_the_cream_instead_of_a_sheet_the_level_is_played_to_its_end_too()
    {
        using var d = new PeelCardSession(stars: 0);
        var script = PeelCardPlayScript.Script();
        // Only the step at index 1 is swapped; the first and those from index 2 on stay, so the
        // later steps must work after either choice.
        var result = d.Play(script with { Steps = [script.Steps[0], PeelCardPlayScript.CreamMask(), .. script.Steps.Skip(2)] });
        Assert.True(result.Finished, result.Message);
        Assert.Contains("Step 1 PeelCardMianMoTool: done", d.Lines);
    }
}
