using DefaultNamespace.Logic.Level8;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level8;
using Logic.Level8._RoleController;
using Logic.Level8._StepMgr;

namespace Game.Tests.care.levels.level8;

/// <summary>
/// Enters the carpet level straight at one of its steps and gives that step's tool. A back step finds the carpet
/// turned as the front's last step leaves it: the front hidden, the back with its stains, wet layer and rubbish up.
/// </summary>
internal static class Level8AtStep
{
    public static T Enter<T>(ModuleSession s, int carpet = 0, bool asMiniGame = false) where T : Game.Care.Engine.Tools.BaseTool
    {
        var name = typeof(T).Name;
        int step = Array.IndexOf(Level8StepMgr.StepNames, name);
        Level8DataModel.FinishCount = carpet;
        Level8DataModel.MeansOfEntryDiTan = asMiniGame;
        try
        {
            Level8StepMgr.FirstStep = step;
            ModuleSession.Modules.LoadModule<Level8Module>();
            Assert.True(s.StepUntil(() => Role8Controller.Ins.IsAlive()), "the carpet did not load");
            if (step > Array.IndexOf(Level8StepMgr.StepNames, "TurnOverDiTan_Z")) TurnToTheBack(Role8Controller.Loaded.carpetLayer);
        }
        finally
        {
            Level8StepMgr.FirstStep = 0;
        }
        T? tool = null;
        Assert.True(s.StepUntil(() => (tool = GameObject.Find(name + "(Clone)")?.GetComponent<T>()) is not null, 120),
            $"{name} did not start: " + string.Join(" / ", s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text)));
        return tool!;
    }

    public static void TurnToTheBack(carpetController carpet)
    {
        carpet.carpetLists[0].SetActive(false);
        carpet.carpetLists[1].SetActive(true);
        foreach (var shown in carpet.carpetFRubbishLists) shown.SetActive(true);
        carpet.carpetWaterLists[1].SetActive(true);
    }

    /// <summary>The rubbish pieces of one side, the stains left out.</summary>
    public static List<GameObject> Pieces(List<GameObject> side) => side.Skip(carpetController.StainLayers).ToList();

    public static bool LoadingShown => ModuleSession.UI.GetUI<LoadUI>() is { activeSelf: true };
}
