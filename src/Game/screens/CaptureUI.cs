namespace Game.Screens;

/// <summary>The capture screen: its shutter flashes, then in a care level it closes and opens the finish screen.</summary>
[UI("CaptureUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class CaptureUI : BaseUI
{
    public const float FlashSeconds = 0.15f;

    public Button btnCapture = null!;
    public Image imgFlash = null!;

    [AssetBuilder("UI/CaptureUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<CaptureUI>(parent);
        ui.btnCapture = ScreenTemplate.Button("BtnCapture", ui.transform, ScreenTemplate.Caption("UI_Capture"), new Vector2(420, 150), new Vector2(0, -720), Palette.DeepRose);
        var flash = RectTransform.Create("Flash", ui.transform);
        ScreenTemplate.Stretch(flash);
        ui.imgFlash = flash.gameObject.AddComponent<Image>();
        ui.imgFlash.color = Palette.White.WithAlpha(0);
        ui.imgFlash.raycastTarget = false;
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnCapture.BindEvent(OnClickCapture);
    }

    private void OnClickCapture()
    {
        btnCapture.interactable = false;
        Tween.Sequence()
            .Append(imgFlash.DOFade(1f, FlashSeconds))
            .Append(imgFlash.DOFade(0f, FlashSeconds))
            .OnComplete(FinishCapture)
            .SetLink(gameObject);
    }

    private static void FinishCapture()
    {
        var ui = UIMgr.Ins!;
        ui.OnClose<CaptureUI>();
        if (ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Care) ui.OnOpen<RoleFinishUI>();
    }
}
