using System.Globalization;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The ticket and star top-up; open tuple (game kind, page). Page 0 offers tickets (its mini-game part only for the
/// mini-game kind), page 1 stars, page 2 stars in place of a mini-game. A watched rewarded advert spends one of
/// today's top-ups of its currency and adds the configured amount. A tuple of another shape is logged and closes.
/// </summary>
[UI("GameTicketsAddUI", EUIType.TopCanvas, false, EScreenMatchMode.Width)]
public sealed class GameTicketsAddUI : BaseUI
{
    public GameObject objMiniGameBody = null!;
    public Button btnMiniGameReward = null!;
    public Text txtAddMiniGameTicketsCount = null!;
    public GameObject objStarBody = null!;
    public Button btnStarReward = null!;
    public Text txtAddStarCount = null!;
    public Button btnClose = null!;

    public ModuleType curGameType { get; private set; }
    public int Page { get; private set; }

    [AssetBuilder("UI/GameTicketsAddUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<GameTicketsAddUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(860, 760));
        (ui.objMiniGameBody, ui.txtAddMiniGameTicketsCount, ui.btnMiniGameReward) = Body("MiniGameBody", window, ScreenArt.Ticket);
        (ui.objStarBody, ui.txtAddStarCount, ui.btnStarReward) = Body("StarBody", window, ScreenArt.Star);
        ui.btnClose = UIKit.Button("BtnClose", window, new Vector2(0, -300), new Vector2(300, 110), ScreenTemplate.Caption("UI_Close"), Palette.DeepMint);
        return ui.gameObject;
    }

    private static (GameObject, Text, Button) Body(string name, Transform window, Sprite icon)
    {
        var body = UIKit.Box(name, window, new Vector2(0, 90), new Vector2(760, 520)).transform;
        UIKit.Icon("Icon", body, new Vector2(0, 130), new Vector2(200, 200), icon);
        var count = UIKit.Label("Count", body, new Vector2(0, -20), new Vector2(400, 90), "", 60, Palette.DeepRose, bold: true);
        var reward = UIKit.Button("BtnReward", body, new Vector2(0, -160), new Vector2(460, 120), ScreenTemplate.Caption("UI_WatchToClaim"), Palette.DeepRose);
        return (body.gameObject, count, reward);
    }

    protected override Button? BackButton => btnClose;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnMiniGameReward.BindEvent(OnClickBtnReward);
        btnStarReward.BindEvent(OnClickBtnGetStarReward);
        btnClose.BindEvent(OnClose);
    }

    public override void OnOpen(ITuple? tuple)
    {
        base.OnOpen(tuple);
        if (tuple is not { Length: 2 } || tuple[0] is not ModuleType gameType || tuple[1] is not int page || page is < 0 or > 2)
        {
            Debug.LogError($"GameTicketsAddUI: opened with {tuple?.ToString() ?? "no tuple"}; it needs (game kind, page 0 to 2).");
            OnClose();
            return;
        }
        curGameType = gameType;
        Page = page;
        var config = EconomyDataModel.TicketsConfig;
        objMiniGameBody.SetActive(page == 0 && gameType == ModuleType.MiniGame);
        objStarBody.SetActive(page != 0);
        txtAddMiniGameTicketsCount.text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.rewardAddMiniGameTicketsCount);
        txtAddStarCount.text = string.Format(CultureInfo.InvariantCulture, "+{0}", config.rewardAddStarCount);
    }

    private void OnClickBtnReward()
    {
        if (EconomyDataModel.RemaindAddMiniGameTicketsNum <= 0) return;
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            if (EconomyDataModel.RemaindAddMiniGameTicketsNum <= 0) return;
            EconomyDataModel.RemaindAddMiniGameTicketsNum -= 1;
            EconomyDataModel.MiniGameTicketsCount += EconomyDataModel.TicketsConfig.rewardAddMiniGameTicketsCount;
            EventMgr.Notify(EGameTicketsAddUI.OnTicketsAddFinish);
            OnClose();
        }, null, "tili");
    }

    private void OnClickBtnGetStarReward()
    {
        if (MiniGameDataModel.RemaindAddMiniGameStarNum <= 0) return;
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            if (MiniGameDataModel.RemaindAddMiniGameStarNum <= 0) return;
            MiniGameDataModel.RemaindAddMiniGameStarNum -= 1;
            MiniGameDataModel.CurTotalStarCount += EconomyDataModel.TicketsConfig.rewardAddStarCount;
            OnClose();
        }, null, Page == 1 ? "lcstart" : "starup");
    }
}
