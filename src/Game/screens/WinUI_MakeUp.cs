using System.Globalization;
using Game.MakeUp;
using Game.Screens.Art;

namespace Game.Screens;

/// <summary>
/// The make-up mode's win screen: the shared win screen with the photo just taken of the client and her match
/// score. The photo is the screen's own from open to close; closing it in the mode lets the photo go and takes the
/// board under the strip with it.
/// </summary>
[UI("WinUI_MakeUp", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public sealed class WinUI_MakeUp : WinUI
{
    public static readonly Vector2 PhotoSize = new(400, 508);

    public MakeUpUI makeUpUI = new();

    public sealed record Args(Texture? Photo) : IScreenArgs<WinUI_MakeUp>;

    /// <summary>The shared win screen takes no arguments, so this one reads its own record before the shared opening.</summary>
    internal override void OpenWith(object? args)
    {
        makeUpUI.roleImg.texture = (args as Args)?.Photo;
        base.OpenWith(args);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var role = MakeUpDataModel.MakeUpRoleName ?? MakeUpDataModel.SaveMakeUpRoleName;
        makeUpUI.piPeitxt.text = MakeUpDataModel.GetRoleSchedule(role).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public override void OnClose()
    {
        base.OnClose();
        if (ModuleMgr.Ins.CurModule is not MiniGameBaseModule { MiniGameId: MakeUpGameId }) return;
        UIMgr.Current.OnClose<DIYUI>();
        makeUpUI.roleImg.texture = null;
    }

    /// <summary>The shared face with the photo in the card's left column and the reward, dial and double button in its right.</summary>
    [AssetBuilder("UI/WinUI_MakeUp.prefab")]
    private static GameObject BuildMakeUpTemplate(Transform? parent)
    {
        var root = Build<WinUI_MakeUp>(parent);
        var ui = root.GetComponent<WinUI_MakeUp>()!;
        var card = root.transform.Find("Window/Card")!;
        Place(card, "RewardRow", new Vector2(215, 295), 1);
        Place(card, "ZhiZhen", new Vector2(215, 20), 0.85f);
        Place(card, "BtnDoubleReward", new Vector2(215, -285), 0.78f);
        var photoAt = new Vector2(-225, 40);
        var frame = UIKit.Panel("PhotoFrame", card, photoAt, PhotoSize + new Vector2(20, 20), Palette.Rose);
        frame.sprite = HomeArt.PictureFrame;
        frame.raycastTarget = false;
        ui.makeUpUI.roleImg = UIKit.Box("RoleImg", card, photoAt, PhotoSize).gameObject.AddComponent<RawImage>();
        ui.makeUpUI.roleImg.raycastTarget = false;
        var match = UIKit.Box("Match", card, new Vector2(-225, -285), new Vector2(330, 110));
        UIKit.Picture(match, UIShapes.Pill, Palette.DeepRose, sliced: true);
        UIKit.Label("Caption", match, new Vector2(-70, 2), new Vector2(160, 80), ScreenTemplate.Caption("UI_Match"), 36, Palette.White, bold: true, wrap: false);
        ui.makeUpUI.piPeitxt = UIKit.Label("PiPeiTxt", match, new Vector2(80, 2), new Vector2(150, 90), "", 58, Palette.White, bold: true, wrap: false);
        var next = root.transform.Find("Window/BtnNextLevel/Text")!.GetComponent<Text>()!;
        next.text = ScreenTemplate.Caption("UI_NextClient");
        next.fontSize = 48;
        return root;
    }

    private static void Place(Transform card, string part, Vector2 position, float scale)
    {
        var rect = card.Find(part)!.GetComponent<RectTransform>()!;
        rect.anchoredPosition = position;
        rect.transform.localScale = new Vector3(scale, scale, 1);
    }
}
