using Game.Care.Engine.Hud;

namespace Game.MakeUp;

/// <summary>
/// The step strip: a card per step the client is offered, the first chosen at once, her score on the slider, and the
/// photo button, which hands her over to the capture screen at any time.
/// </summary>
[UI("StepSelectUI", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public sealed class StepSelectUI : BaseUI<StepSelectUI.Args>
{
    /// <summary>What a chosen step calls, and the client's name (the step manager's client when none).</summary>
    public sealed record Args(Action<string>? OnChangeStep, string? Role) : IScreenArgs<StepSelectUI>;

    public const float CardSize = 76, CardStep = 80, SliderSeconds = 0.5f;

    /// <summary>The strip and the photo button stand this far above the open card bar, so both stay in reach with it.</summary>
    public const float AboveCardBar = 24;

    /// <summary>The photo button's size and centre from the top left, in the column of the HUD's home button.</summary>
    public const float PhotoButtonSize = 140, PhotoButtonX = 100, PhotoButtonY = -290;

    public Button btnCaputer = null!;
    public RectTransform content = null!;

    /// <summary>The strip's panel at the right edge; a held tool keeps clear of it.</summary>
    public RectTransform strip = null!;
    public Slider sliderGameScore = null!;

    public readonly List<StepCard> _allCard = [];
    private Action<string>? _onChangeStep;

    /// <summary>The steps each client is not offered.</summary>
    public static IReadOnlyList<string> Excluded(string role) => role switch
    {
        "juese_04" or "juese_13" or "juese_14" or "juese_15" => [StepMgr.YanJing],
        "juese_38" => [StepMgr.TouShi, StepMgr.MianWen],
        _ => [],
    };

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnCaputer.BindEvent(ClickCaputerBtn);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        UIMgr.Current.OnOpen<DIYUI>();
        _onChangeStep = args?.OnChangeStep;
        var role = args?.Role ?? StepMgr.Ins.RoleName;
        var excluded = Excluded(role);
        var steps = StepMgr.Ins.AllStep.Where(s => !excluded.Contains(s)).ToList();
        for (int i = 0; i < steps.Count; i++)
        {
            var card = StepCard.Create(content.transform, CardSize);
            card.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, (steps.Count - 1) * CardStep / 2 - i * CardStep);
            card.OnInit(steps[i], OnStepChoosed);
            _allCard.Add(card);
        }
        OnStepChoosed(StepMgr.Ins.AllStep[0]);
        this.RegHandler(EMakeUp.OnGameScoreChanged, OnGameScoreChanged);
        int task = MakeUpDataModel.GetRoleTask(role), percent = MakeUpDataModel.GetRoleSchedule(role);
        if (task != MakeUpDataModel.TaskBriefing && percent != 0) MoveSlider(percent / 100f);
        else
        {
            sliderGameScore.value = 0;
            MakeUpDataModel.SetRoleSchedule(role, 0);
        }
        if (task == MakeUpDataModel.TaskBriefing) MakeUpDataModel.SetRoleTask(role, MakeUpDataModel.TaskUnderWay);
    }

    public void OnStepChoosed(string stepName)
    {
        foreach (var card in _allCard) card.IsChoosed = card.StepName == stepName;
        _onChangeStep?.Invoke(stepName);
    }

    /// <summary>The slider follows the score, and the client's percentage is saved.</summary>
    public void OnGameScoreChanged(ITuple? tuple)
    {
        if (tuple?[0] is not float score) return;
        MoveSlider(score);
        MakeUpDataModel.SetRoleSchedule(StepMgr.Ins.RoleName, TaskDataModel.SchedulePercent(TaskDataModel.Ins.SumScore));
    }

    /// <summary>The photo: the camera frames her face, the capture screen opens, the strip, chooser and HUD close and the tool goes.</summary>
    public void ClickCaputerBtn()
    {
        EventMgr.Notify(EMakeUp.OnChangeCap);
        var ui = UIMgr.Current;
        ui.OnOpen<Game.Screens.CaptureUI>();
        ui.OnClose<StepSelectUI>();
        ui.OnClose<ToolSelectUI>();
        ui.OnClose<Game.Screens.GameUI>();
        MakeUpBGLoad.ChangeBGDefLayer();
        EventMgr.Notify(EMakeUp.EventOnDestry);
    }

    private void MoveSlider(float value) =>
        Tween.To(() => sliderGameScore.value, v => sliderGameScore.value = v, value, SliderSeconds).SetLink(gameObject);

    [AssetBuilder("UI/StepSelectUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = Game.Screens.ScreenTemplate.Create<StepSelectUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        float stripHeight = 14 * CardStep + 36;
        var strip = UIKit.Box("Strip", root, new Vector2(-82, ToolSelectUI.PanelHeight + AboveCardBar + stripHeight / 2), new Vector2(CardSize + 36, stripHeight), new Vector2(1, 0));
        UIKit.Panel(strip, Palette.Cream.WithAlpha(0.85f));
        ui.strip = strip;
        ui.content = UIKit.Box("Content", strip, Vector2.zero, new Vector2(CardSize, 14 * CardStep));
        // between the HUD's home button and its star count, clear of both
        var score = UIKit.Box("Score", root, new Vector2(-20, -120), new Vector2(500, 90), new Vector2(0.5f, 1));
        UIKit.Picture(score, UIShapes.Pill, Palette.Plum.WithAlpha(0.8f), sliced: true);
        UIKit.Icon("Heart", score, new Vector2(-200, 0), new Vector2(64, 64), Game.Screens.ScreenArt.Heart);
        ui.sliderGameScore = UIKit.Bar("SliderGameScore", score, new Vector2(30, 0), new Vector2(360, 34));
        // under the HUD's home button, over her hair, where no step's outline reaches
        ui.btnCaputer = UIKit.RoundButton("BtnCaputer", root, new Vector2(PhotoButtonX, PhotoButtonY), PhotoButtonSize, Palette.Sky, HudKit.CameraIcon(), new Vector2(0, 1));
        return ui.gameObject;
    }
}
