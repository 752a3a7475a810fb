using System.Globalization;
using Game.MakeUp.Art;
using Game.Screens;
using Game.Screens.Art;

namespace Game.MakeUp;

/// <summary>
/// One client on the client list. A locked client is a dark question mark behind a padlock and takes no press; an
/// unlocked one shows her portrait and starts for the mini-game ticket; a finished one shows the photo taken of her
/// with her score and replays for free.
/// </summary>
public sealed class RoleCard : MonoBehaviour
{
    public static readonly Vector2 Size = new(300, 470);
    public static readonly Vector2 PictureSize = new(268, 340);
    private static readonly Vector2 PictureAt = new(0, 52);

    public RawImage imgBackground = null!;
    public GameObject backgroundMask = null!;
    public Image imgIcon = null!;
    public Button btnBody = null!;
    public Button btnLock = null!;
    public Text txtSchedule = null!;
    public GameObject schedule = null!;
    public GameObject wenHao = null!;
    public GameObject mask_black = null!;
    public Button btnCardBody = null!;

    public Image bg = null!;
    private string _roleName = "";
    private int _roleCount;

    public string RoleName => _roleName;
    public int RoleCount => _roleCount;

    public static string PortraitKey(string role) => "MakeUpJuese/" + role + ".png";

    public void OnInit(string roleName)
    {
        _roleCount = MiniGameDataModel.roleList.IndexOf(roleName);
        bg = GetComponent<Image>()!;
        gameObject.SetActive(true);
        imgIcon.gameObject.SetActive(true);
        _roleName = roleName;
        btnBody.BindEvent(OnClickBtnBody);
        btnCardBody.BindEvent(OnClickBtnBody);
        int state = MakeUpDataModel.GetRoleState(roleName);
        if (state == MakeUpDataModel.RoleLocked)
        {
            mask_black.SetActive(true);
            btnLock.gameObject.SetActive(true);
            return;
        }
        mask_black.SetActive(false);
        if (state == MakeUpDataModel.RoleFinished) ShowPhoto();
        else
            ResMgr.LoadAssetAsync<Sprite>(PortraitKey(roleName), portrait =>
            {
                if (portrait is null || !this.IsAlive()) return;
                imgIcon.sprite = portrait;
            });
        Unlock();
    }

    /// <summary>Her photo from the make-up gallery with her score; a photo that cannot be read leaves the frame empty and the card playable.</summary>
    private void ShowPhoto()
    {
        imgIcon.gameObject.SetActive(false);
        imgBackground.gameObject.SetActive(true);
        var path = MakeUpPhoto.PathOf(_roleName);
        if (path.Length == 0 || !File.Exists(path)) Debug.LogError("存储图片" + _roleName + "未读取到！！！");
        else
            WebMgr.ReqTexture(Util.ToAdaptPlatform(path), photo =>
            {
                if (this.IsAlive()) imgBackground.texture = photo;
            });
        schedule.SetActive(true);
        backgroundMask.SetActive(true);
        ChangeScheduletxt();
    }

    private void Unlock()
    {
        wenHao.SetActive(false);
        btnBody.gameObject.SetActive(true);
        btnCardBody.interactable = true;
    }

    public void ChangeScheduletxt() =>
        txtSchedule.text = MakeUpDataModel.GetRoleSchedule(_roleName).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// A client not finished yet costs the mode's ticket (without one the ticket offer opens and the list stays); a
    /// finished one replays free. Over the make-up win screen the running mode takes her in place of the client
    /// just photographed; otherwise the mode loads with her.
    /// </summary>
    public void OnClickBtnBody()
    {
        int state = MakeUpDataModel.GetRoleState(_roleName);
        if (state == MakeUpDataModel.RoleLocked) return;
        if (state != MakeUpDataModel.RoleFinished && !MiniGameBaseModule.MiniGameEnterTicketsCheck(StrConst.MakeUp)) return;
        var ui = UIMgr.Current;
        ui.OnClose<RoleSelectUI>();
        if (ui.GetUI<WinUI_MakeUp>() is not null)
        {
            ModuleMgr.Ins.ReloadCurModule(ValueTuple.Create(_roleName));
            ui.OnClose<WinUI_MakeUp>();
            return;
        }
        ModuleMgr.Ins.LoadModule<MakeUpModule>(ValueTuple.Create(_roleName));
    }

    public static RoleCard Create(Transform parent)
    {
        var body = UIKit.Panel("RoleCard", parent, Vector2.zero, Size, Palette.Cream);
        var root = body.transform;
        var card = root.gameObject.AddComponent<RoleCard>();
        root.gameObject.AddComponent<EmptyRaycast>();
        card.btnCardBody = root.gameObject.AddComponent<Button>();
        card.btnCardBody.interactable = false;
        UIKit.Panel("PictureBack", root, PictureAt, PictureSize, Palette.Blush).raycastTarget = false;
        var frame = UIKit.Panel("PhotoFrame", root, PictureAt, PictureSize + new Vector2(12, 12), Palette.Rose);
        frame.sprite = HomeArt.PictureFrame;
        frame.raycastTarget = false;
        card.backgroundMask = frame.gameObject;
        card.backgroundMask.SetActive(false);
        card.imgIcon = UIKit.Icon("Portrait", root, PictureAt, PictureSize - new Vector2(12, 12), MakeUpPortraitArt.Silhouette);
        card.imgBackground = UIKit.Box("Photo", root, PictureAt, PictureSize).gameObject.AddComponent<RawImage>();
        card.imgBackground.raycastTarget = false;
        card.imgBackground.gameObject.SetActive(false);
        var score = UIKit.Box("Schedule", root, new Vector2(0, PictureAt.y - PictureSize.y / 2 + 36), new Vector2(150, 62));
        UIKit.Picture(score, UIShapes.Pill, Palette.DeepRose, sliced: true);
        card.txtSchedule = UIKit.Text(RectTransform.Create("Text", score.transform), "", 40, Palette.White, bold: true, wrap: false);
        UIKit.Stretch(card.txtSchedule.rectTransform);
        card.schedule = score.gameObject;
        card.schedule.SetActive(false);
        card.mask_black = UIKit.Panel("MaskBlack", root, Vector2.zero, Size - new Vector2(16, 16), Palette.Plum.WithAlpha(0.55f)).gameObject;
        card.mask_black.GetComponent<Image>()!.raycastTarget = false;
        card.mask_black.SetActive(false);
        card.wenHao = UIKit.Label("WenHao", root, PictureAt, new Vector2(200, 200), "?", 160, Palette.Cream, bold: true).gameObject;
        card.btnLock = UIKit.Button("BtnLock", root, new Vector2(0, -170), new Vector2(110, 110), "", Palette.Plum);
        UIKit.Icon("Padlock", card.btnLock.transform, Vector2.zero, new Vector2(80, 80), HomeArt.Padlock);
        card.btnLock.gameObject.SetActive(false);
        card.btnBody = UIKit.Button("BtnBody", root, new Vector2(0, -175), new Vector2(230, 84), ScreenTemplate.Caption("UI_Start"), Palette.DeepMint);
        card.btnBody.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return card;
    }
}
