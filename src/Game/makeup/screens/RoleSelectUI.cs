/*
 * Fills a grid with one RoleCard per entry of the role list and closes itself through the back
 * button. BuildTemplate makes the hierarchy and sets btnBack and roleCardParent, which OnInit
 * needs before it can bind the button and create the cards. OnOpen adds no cards; it only slides
 * in the panel that OnInit stored in _rect.
 */
using Game.Screens;

namespace Game.MakeUp;

/// <summary>
/// The make-up mode's client list: a card per client in the role list's order, built afresh at each opening from
/// her saved state, the first client always playable; it slides in from the right.
/// </summary>
[UI("RoleSelectUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class RoleSelectUI : BaseUI
{
    public const float SlideSeconds = 0.3f;
    public const int Columns = 3;

    public Transform roleCardParent = null!;
    public Button btnBack = null!;
    private RectTransform _rect = null!;

    public readonly List<RoleCard> Cards = [];

    [AssetBuilder("UI/RoleSelectUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<RoleSelectUI>(parent);
        var (panel, _) = ScreenTemplate.Page(ui, ScreenTemplate.Caption("UI_ChooseClient"));
        ui.btnBack = UIKit.Button("BtnBack", panel.transform, new Vector2(-370, 690), new Vector2(220, 96), ScreenTemplate.Caption("UI_Close"), Palette.DeepRose);
        (_, ui.roleCardParent) = ScreenTemplate.CardGrid(panel.transform, new Vector2(0, -420), new Vector2(0, -180), RoleCard.Size,
            new Vector2(36, 40), new RectOffset(40, 40, 30, 60), Columns);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        // The sliding panel is found by position, as the root's first child, so reordering the
        // template's children changes what OnOpen moves.
        _rect = transform.GetChild(0).GetComponent<RectTransform>()!;
        btnBack.BindEvent(ClickBackBtn);
        var roles = MiniGameDataModel.roleList;
        // Runs before the cards are made, so a card that reads the saved state sees the unlock.
        // Only a locked first client is changed; one further on keeps her state, and an empty list
        // is not indexed.
        if (roles.Count > 0 && MakeUpDataModel.GetRoleState(roles[0]) == MakeUpDataModel.RoleLocked)
            MakeUpDataModel.SetRoleState(roles[0], MakeUpDataModel.RoleUnlocked);
        foreach (var role in roles)
        {
            var card = RoleCard.Create(roleCardParent);
            card.OnInit(role);
            Cards.Add(card);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        UIKit.SlideInFromRight(_rect, SlideSeconds, gameObject);
    }

    protected override Button? BackButton => btnBack;

    public void ClickBackBtn() => UIMgr.Current.OnClose<RoleSelectUI>();
}
