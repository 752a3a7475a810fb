using DefaultNamespace.Logic.Level8;

namespace Game.Screens;

[UI("HomePageUI", EUIType.BaseCanvas, true, EScreenMatchMode.Width)]
public sealed class HomePageUI : BaseUI
{
    [AssetBuilder("UI/HomePageUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => ScreenTemplate.Create<HomePageUI>(parent).gameObject;

    /// <summary>On a first run the page never shows: it starts the care level of the first card at once.</summary>
    public override void OnOpen(ITuple? tuple)
    {
        if (UserDataModel.IsFirstEnterCareGame && CareLevelDataModel.allLevelParam.Count > 0)
        {
            StartLevel(CareLevelDataModel.allLevelParam[0]);
            return;
        }
        base.OnOpen(tuple);
    }

    /// <summary>A card's start button: from the home page, into that card's care level.</summary>
    private void StartLevel(LevelParam level)
    {
        BaseModule.EnterCareOrigin = 0;
        UIMgr.Ins!.OnClose<HomePageUI>();
        if (level.moduleIndex == 8)
            Level8DataModel.MeansOfEntryDiTan = false;
        if (ModuleMgr.FindModuleType("Level" + level.moduleIndex) is { } module)
            ModuleMgr.Ins.LoadModule(module);
    }
}
