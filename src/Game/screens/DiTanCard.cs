using DefaultNamespace.Logic.Level8;
using Game.Screens.Art;

namespace Game.Screens;

/// <summary>
/// One carpet of the selection screen. An open or cleaned carpet shows its dirty picture and a play button, and both
/// the card and the button start it for the carpet mini-game's ticket; a locked one shows a question mark behind a
/// dark mask and does nothing.
/// </summary>
public sealed class DiTanCard : MonoBehaviour
{
    public static readonly Vector2 Size = new(300, 420);
    public const string FirstCarpet = "1";

    public Button btnBody = null!;
    public Button btnLock = null!;
    public GameObject wenHao = null!;
    public GameObject mask_black = null!;
    public Image diTanImage = null!;
    public Button btnCardBody = null!;
    public GameObject ganJingDiTanBG = null!;
    public GameObject notGanJingDiTanBG = null!;

    private string _roleName = "";

    public string RoleName => _roleName;

    /// <summary>The card shows the carpet open to play.</summary>
    public bool IsOpen => btnBody.gameObject.activeSelf;

    public void OnInit(string roleName)
    {
        gameObject.SetActive(true);
        _roleName = roleName;
        if (Level8DataModel.FinishCount is -1 or 0 && Level8DataModel.GetDiTanStateSave(FirstCarpet) != 2)
            Level8DataModel.SetDiTanStateSave(FirstCarpet, 1);
        bool open = Level8DataModel.GetDiTanStateSave(roleName) != 0;
        wenHao.SetActive(!open);
        mask_black.SetActive(!open);
        btnLock.gameObject.SetActive(!open);
        notGanJingDiTanBG.SetActive(!open);
        ganJingDiTanBG.SetActive(open);
        btnBody.gameObject.SetActive(open);
        diTanImage.gameObject.SetActive(open);
        if (!open) return;
        ResMgr.LoadAssetAsync<Sprite>(DiTanSelectUI.PictureKey(roleName), picture =>
        {
            if (picture is null || !this.IsAlive()) return;
            diTanImage.sprite = picture;
            diTanImage.SetNativeSize();
        });
        btnBody.BindEvent(OnClickBtnBody);
        btnCardBody.BindEvent(OnClickBtnBody);
    }

    /// <summary>For a ticket, the carpet level starts as the carpet mini-game with this carpet; without one the ticket offer shows.</summary>
    public void OnClickBtnBody()
    {
        if (!MiniGameBaseModule.MiniGameEnterTicketsCheck(StrConst.DiTan)) return;
        UIMgr.Current.OnClose<DiTanSelectUI>();
        Level8DataModel.MeansOfEntryDiTan = true;
        Level8DataModel.FinishCount = int.Parse(_roleName, System.Globalization.CultureInfo.InvariantCulture);
        if (ModuleMgr.FindModuleType(DiTanSelectUI.CarpetScene) is { } carpetLevel) ModuleMgr.Ins.LoadModule(carpetLevel);
    }

    public static DiTanCard Create(Transform parent)
    {
        var root = UIKit.Box("DiTanCard", parent, Vector2.zero, Size).transform;
        var card = root.gameObject.AddComponent<DiTanCard>();
        card.ganJingDiTanBG = UIKit.Panel("GanJingDiTanBG", root, Vector2.zero, Size, Palette.Cream).gameObject;
        card.notGanJingDiTanBG = UIKit.Panel("NotGanJingDiTanBG", root, Vector2.zero, Size, Palette.Mauve.WithAlpha(0.6f)).gameObject;
        card.btnCardBody = root.gameObject.AddComponent<Button>();
        root.gameObject.AddComponent<EmptyRaycast>();
        card.diTanImage = UIKit.Icon("DiTanImage", root, new Vector2(0, 30), new Vector2(230, 320), ScreenArt.Heart);
        card.mask_black = UIKit.Panel("MaskBlack", root, Vector2.zero, Size - new Vector2(24, 24), Palette.Plum.WithAlpha(0.55f)).gameObject;
        card.mask_black.GetComponent<Image>()!.raycastTarget = false;
        card.wenHao = UIKit.Label("WenHao", root, new Vector2(0, 40), new Vector2(200, 200), "?", 160, Palette.Cream, bold: true).gameObject;
        card.btnLock = UIKit.Button("BtnLock", root, new Vector2(0, -150), new Vector2(110, 110), "", Palette.Plum);
        UIKit.Icon("Padlock", card.btnLock.transform, Vector2.zero, new Vector2(80, 80), HomeArt.Padlock);
        card.btnBody = UIKit.Button("BtnBody", root, new Vector2(0, -160), new Vector2(220, 84), ScreenTemplate.Caption("UI_Start"), Palette.DeepMint);
        root.gameObject.SetActive(false);
        return card;
    }
}
