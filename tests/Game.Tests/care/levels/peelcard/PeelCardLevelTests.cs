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
}
