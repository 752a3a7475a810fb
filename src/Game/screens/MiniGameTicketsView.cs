using System.Globalization;

namespace Game.Screens;

/// <summary>
/// The ticket counter inside a host screen: the tickets owned and the time to the next free one ("ID_69" when the
/// stock is full). A tap opens the ticket top-up unless the configuration switched ticket adverts off (limit -1).
/// </summary>
public sealed class MiniGameTicketsView : MonoBehaviour
{
    public const string FullText = "ID_69";
    public static readonly Vector2 Size = new(300, 110);

    public Text txtResumeCountDown = null!;
    public Text txtMiniGameTicketsCount = null!;
    public Button btnBody = null!;

    /// <summary>A counter pill at <paramref name="position"/> in <paramref name="parent"/>; the host calls <see cref="OnInit"/>.</summary>
    public static MiniGameTicketsView Build(Component parent, Vector2 position)
    {
        var body = UIKit.Box("MiniGameTicketsView", parent, position, Size);
        UIKit.Picture(body, UIShapes.Pill, Palette.Cream, sliced: true, takesTouches: true);
        UIKit.Icon("Icon", body, new Vector2(-100, 0), new Vector2(90, 90), ScreenArt.Ticket);
        var view = body.gameObject.AddComponent<MiniGameTicketsView>();
        view.txtMiniGameTicketsCount = UIKit.Label("Count", body, new Vector2(40, 18), new Vector2(180, 60), "", 48, Palette.DeepRose, bold: true);
        view.txtResumeCountDown = UIKit.Label("CountDown", body, new Vector2(40, -30), new Vector2(180, 40), "", 30, Palette.Plum);
        view.btnBody = body.gameObject.AddComponent<Button>();
        return view;
    }

    /// <summary>Countdown text for <paramref name="seconds"/> left: whole minutes, then two-digit seconds.</summary>
    public static string CountDown(int seconds) => string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);

    public void OnInit()
    {
        btnBody.BindEvent(OnClick);
        this.RegHandler(EEconomySystem.OnMiniGameTicketsCountChanged, OnMiniGameTicketsCountChanged);
        this.RegHandler(EEconomySystem.OnChangedResumeTicketsRemaindTime, OnChangedResumeTicketsRemaindTime);
        OnMiniGameTicketsCountChanged(null);
        OnChangedResumeTicketsRemaindTime(null);
    }

    public void OnMiniGameTicketsCountChanged(ITuple? _)
    {
        txtMiniGameTicketsCount.text = EconomyDataModel.MiniGameTicketsCount.ToString(CultureInfo.InvariantCulture);
        if (IsFull) Util.SetLocalizedText(txtResumeCountDown, FullText);
    }

    public void OnChangedResumeTicketsRemaindTime(ITuple? _)
    {
        if (IsFull) Util.SetLocalizedText(txtResumeCountDown, FullText);
        else txtResumeCountDown.text = CountDown(EconomyDataModel.ResumeTicketsRemaindTime);
    }

    public void OnClick()
    {
        if (EconomyDataModel.TicketsConfig.rewardAddMiniGameTicketsTimesLimit == -1) return;
        UIMgr.Current.OnOpen<GameTicketsAddUI>(new GameTicketsAddUI.Args(ModuleType.MiniGame, 0));
    }

    private static bool IsFull => EconomyDataModel.MiniGameTicketsCount >= EconomyDataModel.TicketsConfig.miniGameTicketsCountMax;
}
