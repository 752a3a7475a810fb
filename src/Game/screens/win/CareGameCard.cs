using DefaultNamespace.Logic.Level8;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens._WinUI;

/// <summary>
/// The win screen's offer of one care level the player has not opened yet, drawn at random each time the screen
/// opens. A watched advert opens it for good, grants the win's reward and goes straight into that level (the carpet
/// as a care level). Hidden when the offer is switched off or every level is open.
/// </summary>
public sealed class CareGameCard : MonoBehaviour
{
    public Text txtName = null!;
    public Text txtInfo = null!;
    public Image imgPicture = null!;
    public LevelParam? _levelParam;
    public bool _isPlayRewardAnim = true;

    /// <summary>The module indexes of the care levels still locked, in display order.</summary>
    public static List<int> LockedLevels() =>
        [.. CareLevelDataModel.LevelOrder.Where((_, position) => !CareLevelDataModel.GetLevelUnlockState(position))];

    public void OnInit()
    {
        var locked = LockedLevels();
        if (!ConfigMgr.Ins.ConfigModel.TicketsData.beforeUnlockRoleSwitch || locked.Count == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        int moduleIndex = Util.RandomGet(locked);
        _levelParam = CareLevelDataModel.allLevelParam.FirstOrDefault(l => l.moduleIndex == moduleIndex);
        if (_levelParam is null)
        {
            gameObject.SetActive(false);
            return;
        }
        Util.SetLocalizedText(txtName, _levelParam.roleName);
        Util.SetLocalizedText(txtInfo, _levelParam.roleInfo);
        ResMgr.LoadSprite(CareCardPictures.AtlasKey, CareCardPictures.SpriteName(_levelParam.rolePictureIndex), sprite =>
        {
            if (sprite is null || !this.IsAlive()) return;
            imgPicture.sprite = sprite;
        });
        gameObject.BindEvent(OnClickBody);
    }

    public void OnClickBody()
    {
        if (_levelParam is not { } offered) return;
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "unlock");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            CareLevelDataModel.SetLevelUnlock(CareLevelDataModel.allLevelParam.FindIndex(l => l.moduleIndex == offered.moduleIndex));
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "unlock", status: true);
            Util.OpenRayMask();
            void Enter()
            {
                Util.CloseRayMask();
                EnterCareGame();
            }
            var ui = UIMgr.Current;
            ui.GetUI<WinUI>()?.GetReward(_isPlayRewardAnim, Enter);
            ui.GetUI<WinUI_MakeUp>()?.GetReward(_isPlayRewardAnim, Enter);
        }, null, "unlock");
    }

    /// <summary>Loads the offered care level, as a care level even for the carpet, and closes the win screen.</summary>
    public void EnterCareGame()
    {
        var game = ModuleMgr.Ins.CurMiniGameModule;
        DaDianMgr.TaskEvent("gameover", "content", "change", "number", game.MiniGameId, "level", MiniGameDataModel.CurLevelIndex + 1, status: true);
        BaseModule.EnterCareOrigin = 1;
        int moduleIndex = _levelParam?.moduleIndex ?? 0;
        if (moduleIndex == 8) Level8DataModel.MeansOfEntryDiTan = false;
        if (moduleIndex is >= 1 and <= 10 && ModuleMgr.FindModuleType("Level" + moduleIndex) is { } level)
            ModuleMgr.Ins.LoadModule(level);
        UIMgr.Current.OnClose<WinUI>();
    }
}
