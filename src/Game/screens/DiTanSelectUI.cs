using DefaultNamespace.Logic.Level8;

namespace Game.Screens;

/// <summary>
/// The carpet mini-game's choice of carpet: one card per carpet the configuration lists (the seasonal one only
/// while its switch is on), built afresh at each opening; it slides in from the right.
/// </summary>
[UI("DiTanSelectUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class DiTanSelectUI : BaseUI
{
    public const float SlideSeconds = 0.3f;
    public const string CarpetScene = "Level8";
    public const int Columns = 3;

    public DiTanCard templateDiTanCard = null!;
    public Transform diTanCardParent = null!;
    public Button btnBack = null!;
    private RectTransform _rect = null!;

    public readonly List<DiTanCard> Cards = new();

    /// <summary>The dirty picture of a carpet on its card.</summary>
    public static string PictureKey(string serial) => "ZangDiTan/ditan" + serial + ".png";

    [AssetBuilder("UI/DiTanSelectUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<DiTanSelectUI>(parent);
        var (panel, _) = ScreenTemplate.Page(ui, ScreenTemplate.Caption("UI_ChooseCarpet"));
        ui.btnBack = UIKit.Button("BtnBack", panel.transform, new Vector2(-370, 690), new Vector2(220, 96), ScreenTemplate.Caption("UI_Close"), Palette.DeepRose);
        (_, ui.diTanCardParent) = ScreenTemplate.CardGrid(panel.transform, new Vector2(0, -420), new Vector2(0, -180), DiTanCard.Size,
            new Vector2(36, 40), new RectOffset(40, 40, 30, 60), Columns);
        ui.templateDiTanCard = DiTanCard.Create(ui.transform);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        _rect = transform.GetChild(0).GetComponent<RectTransform>()!;
        btnBack.BindEvent(ClickBackBtn);
        foreach (var serial in Level8DataModel.CarpetSerials())
        {
            var card = DiTanCard.Create(diTanCardParent);
            card.OnInit(serial);
            Cards.Add(card);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        UIKit.SlideInFromRight(_rect, SlideSeconds, gameObject);
    }

    protected override Button? BackButton => btnBack;

    public void ClickBackBtn() => UIMgr.Current.OnClose<DiTanSelectUI>();
}
