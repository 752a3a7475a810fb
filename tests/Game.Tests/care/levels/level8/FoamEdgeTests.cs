using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Autoplay;
using Game.Tests.core.modules;
using Logic.Level8._RoleController;

namespace Game.Tests.care.levels.level8;

/// <summary>
/// The foam sprayer run down each side of the carpet, its nozzle just inside the body's edge, leaves no bare strip
/// there: the print layer's first and last columns are foamed along the run, the left as fully as the right.
/// </summary>
public class FoamEdgeTests
{
    [Fact]
    public void Foam_sprayed_down_either_edge_of_the_carpet_reaches_the_edge()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level8AtStep.Enter<PenSaJiQingXiTool>(s);
        Assert.True(s.StepUntil(() => tool.IsCanDrag && !Level8AtStep.LoadingShown, 600), "the sprayer never came in");
        var body = Role8Controller.Loaded.carpetLayer.BodyArea!.Value;
        Assert.Null(hands.Grab(tool));
        foreach (var x in new[] { body.xMin + 0.3f, body.xMax - 0.3f })
        {
            Assert.Null(hands.AimWorkingEndAt(tool, new Vector3(x, body.yMax - 4, 0), 20));
            Assert.Null(hands.AimWorkingEndAt(tool, new Vector3(x, body.yMin + 4, 0), 40));
        }
        hands.Release();
        var foam = Role8Controller.Loaded.carpetLayer.carpetZFEmpty[0].sprite!.texture;
        int w = foam.width, h = foam.height;
        // the middle half of the height lies well inside the run, whatever the stamps' shapes at its ends
        float Foamed(int column) => Enumerable.Range(h / 4, h / 2).Count(row => foam.GetPixel(column, row).a > 0.78f) / (float)(h / 2);
        foreach (var (side, column) in new[] { ("left", 0), ("right", w - 1) })
            Assert.True(Foamed(column) > 0.9f, $"the {side} edge of the carpet is foamed over only {Foamed(column):P0} of the run");
    }
}
