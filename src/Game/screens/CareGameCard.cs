using DefaultNamespace.Logic.Level8;

namespace Game.Screens;

/// <summary>One care level on the home page: its day and client's name, and a start button while it is unlocked.</summary>
public sealed class CareGameCard : MonoBehaviour
{
    public static readonly Vector2 Size = new(480, 250);

    public Text textDay = null!;
    public Text txtName = null!;
    public Button btnStart = null!;
    public GameObject objLock = null!;

    public int levelIndex;
    public LevelParam curLevelParam = null!;

    public static CareGameCard Build(Transform parent, Vector2 position)
    {
        var back = ScreenTemplate.Panel("CareGameCard", parent, Size, position, Palette.Cream);
        var card = back.gameObject.AddComponent<CareGameCard>();
        card.textDay = ScreenTemplate.Label("Day", back.transform, "", 38, Palette.Mauve, new Vector2(420, 60), new Vector2(0, 80));
        card.txtName = ScreenTemplate.Label("Name", back.transform, "", 54, Palette.Plum, new Vector2(420, 80), new Vector2(0, 15), bold: true);
        card.btnStart = ScreenTemplate.Button("BtnStart", back.transform, ScreenTemplate.Caption("UI_Start"), new Vector2(260, 90), new Vector2(0, -65), Palette.DeepRose);
        card.objLock = ScreenTemplate.Label("Lock", back.transform, ScreenTemplate.Caption("UI_Locked"), 42, Palette.Mauve, new Vector2(420, 90), new Vector2(0, -65)).gameObject;
        return card;
    }

    public void OnInit(LevelParam levelParam, int index)
    {
        curLevelParam = levelParam;
        levelIndex = index;
        textDay.font = GameFonts.Current;
        textDay.text = LocalizeMgr.Current.GetLocalizedValue("ID_15").Replace("##", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Util.SetLocalizedText(txtName, levelParam.roleName);
        btnStart.BindEvent(OnBtnStartClick);
        UpdateUIByUnlockState();
    }

    public void UpdateUIByUnlockState()
    {
        bool unlocked = CareLevelDataModel.GetLevelUnlockState(levelIndex);
        btnStart.gameObject.SetActive(unlocked);
        objLock.SetActive(!unlocked);
    }

    /// <summary>Enters the card's care level from the home page.</summary>
    public void OnBtnStartClick()
    {
        var module = ModuleMgr.FindModuleType("Level" + curLevelParam.moduleIndex);
        if (module is null) return;
        BaseModule.EnterCareOrigin = 1;
        UIMgr.Ins!.OnClose<HomePageUI>();
        if (curLevelParam.moduleIndex == 8) Level8DataModel.MeansOfEntryDiTan = false;
        ModuleMgr.Ins.LoadModule(module);
    }
}
