using Game.Care.Engine.Autoplay;
using Game.MakeUp;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MakeUp;

/// <summary>
/// "--play MakeUp" as the acceptance test of the mode: the first client from her brief through every step of the
/// strip, each with a card on, to her photo and the win screen, whose next button brings the second client, played
/// the same way; with the precise hand and with a person's.
/// </summary>
public sealed class MakeUpPlayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void The_scripted_player_makes_up_two_clients_in_a_row_through_every_step_to_their_photos(int? personSeed)
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        Assert.True(ModuleLauncher.Launch(MakeUpScene.SceneName));
        int tickets = EconomyDataModel.MiniGameTicketsCount;
        // no ticket comes back during a long play, so the count shows the fee alone
        EconomyDataModel.TicketsConfig.miniGameTicketsResumeRate = int.MaxValue;
        var person = personSeed is { } seed ? new PersonHand(seed) : null;
        var result = new ScriptedPlayer(s.Game.Host, lines.Add, person).Play(MakeUpScene.SceneName);
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));

        string[] roles = ["juese_15", "juese_38"];
        Assert.Equal(roles, MiniGameDataModel.roleList.Take(2));
        Assert.Equal(roles.Select(r => "Client " + r), lines.Where(l => l.StartsWith("Client ", StringComparison.Ordinal)));
        var steps = roles.SelectMany(r => StepMgr.Ins.AllStep.Except(StepSelectUI.Excluded(r)));
        Assert.Equal(steps, lines.Where(l => l.StartsWith("Step ", StringComparison.Ordinal)).Select(l => l.Split(' ', ':')[1]));
        Assert.True(s.IsShown<WinUI_MakeUp>());
        Assert.Equal(roles[1], MakeUpDataModel.MakeUpRoleName);
        // the next button's fee; the first client came in without one
        Assert.Equal(tickets - 1, EconomyDataModel.MiniGameTicketsCount);
        foreach (var role in roles)
        {
            var picture = new Texture2D(1, 1);
            Assert.True(picture.LoadImage(File.ReadAllBytes(MakeUpPhoto.PathOf(role))));
            Assert.Equal((MakeUpPhoto.GalleryWidth, MakeUpPhoto.GalleryHeight), (picture.width, picture.height));
            Assert.Equal(MakeUpDataModel.RoleFinished, MakeUpDataModel.GetRoleState(role));
            // every offered step scored: 69 with no card of her task, 100 with all
            Assert.InRange(MakeUpDataModel.GetRoleSchedule(role), 69, 100);
        }
        Assert.Equal(MakeUpDataModel.RoleUnlocked, MakeUpDataModel.GetRoleState(MiniGameDataModel.roleList[2]));
        Assert.Empty(s.Game.Log(LogType.Error));
    }
}
