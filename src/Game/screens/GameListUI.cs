using DefaultNamespace.Logic.Level8;
using Game.Services;

namespace Game.Screens;

/// <summary>The mini-game list: a card per game in the configured order; opening slides it in from the right.</summary>
[UI("GameListUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class GameListUI : BaseUI
{
    public const float SlideSeconds = 0.3f;
    public const string EnteredFlag = "IsEnterGameListUI";
    private static readonly Vector2 CardSize = new(480, 300);

    public RectTransform panel = null!;
    public Transform cardList = null!;

    [AssetBuilder("UI/GameListUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<GameListUI>(parent);
        (ui.panel, ui.cardList) = ScreenTemplate.Page(ui, ScreenTemplate.Caption("UI_MiniGames"));
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        var games = MiniGameDataModel.AllGameParam;
        for (int i = 0; i < games.Count; i++)
        {
            var game = games[i];
            var position = new Vector2((i % 2 - 0.5f) * (CardSize.x + 30), 520 - i / 2 * (CardSize.y + 30));
            var card = UIKit.Panel(game.moduleKey, cardList, position, CardSize, Palette.Cream);
            UIKit.Icon("Icon", card.transform, new Vector2(0, 70), new Vector2(110, 110), ScreenArt.Ticket);
            var name = UIKit.Label("Name", card.transform, new Vector2(0, -40), new Vector2(440, 80), "", 50, Palette.Plum, bold: true);
            Util.SetLocalizedText(name, game.gameName);
            card.gameObject.BindEvent(() => EnterGame(game));
        }
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        PrefsForms.SetFlag(EnteredFlag, true);
        panel.DOKill();
        panel.anchoredPosition = new Vector2(UIMgr.Ins!.CanvasSize.x, 0);
        panel.DOAnchorPosX(0, SlideSeconds);
        EventMgr.Notify(EBottomMenuUI.OnRefreshBtnState, ValueTuple.Create("Right"));
        DaDianMgr.ShowEvent("game", "content", "in");
    }

    /// <summary>
    /// The carpet is care level 8 entered from the games side: straight into carpet 1 until a carpet has been cleaned,
    /// then through the choice of carpet. The make-up mode starts with its first client.
    /// </summary>
    private static void EnterGame(GameParam game)
    {
        if (game.moduleKey == StrConst.DiTan)
        {
            EnterCarpets();
            return;
        }
        if (ModuleMgr.FindModuleType(game.moduleKey) is not { } module) return;
        ITuple? tuple = game.moduleKey == StrConst.MakeUp && MiniGameDataModel.roleList.Count > 0 ? ValueTuple.Create(MiniGameDataModel.roleList[0]) : null;
        ModuleMgr.Ins.LoadModule(module, tuple);
    }

    public static void EnterCarpets()
    {
        if (Level8DataModel.CurDiTanUnlockLevelIndex != 0)
        {
            UIMgr.Ins!.OnOpen<DiTanSelectUI>();
            return;
        }
        Level8DataModel.FinishCount = 1;
        Level8DataModel.MeansOfEntryDiTan = true;
        if (ModuleMgr.FindModuleType(DiTanSelectUI.CarpetScene) is { } carpetLevel) ModuleMgr.Ins.LoadModule(carpetLevel);
    }
}
