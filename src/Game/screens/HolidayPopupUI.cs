namespace Game.Screens;

/// <summary>
/// A holiday pop-up: its picture and a close button. Closing runs the action it was opened with (the bottom menu's
/// lucky-wheel check) once, after the screen has closed; opened without one it only closes.
/// </summary>
public abstract class HolidayPopupUI : BaseUI<HolidayPopupUI.Args>
{
    /// <summary>What closing runs, once.</summary>
    public sealed record Args(Action? OnClose) : IScreenArgs<HolidayPopupUI>;

    public Button btnClose = null!;

    protected Action? onClose;

    protected override Button? BackButton => btnClose;

    /// <summary>The pop-up's template: the holiday picture and its line over a dimmed backdrop.</summary>
    protected static T Build<T>(Transform? parent, Sprite picture, string captionKey, Color accent) where T : HolidayPopupUI, new()
    {
        var ui = ScreenTemplate.Create<T>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(860, 1100));
        UIKit.Icon("Picture", window, new Vector2(0, 150), new Vector2(560, 560), picture);
        UIKit.Label("Caption", window, new Vector2(0, -220), new Vector2(760, 160), ScreenTemplate.Caption(captionKey), ScreenTemplate.BodySize, Palette.Plum, bold: true);
        ui.btnClose = UIKit.Button("BtnClose", window, new Vector2(0, -420), new Vector2(360, 120), ScreenTemplate.Caption("UI_Close"), accent);
        return ui;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnClose.BindEvent(close);
    }

    public override void OnOpen(Args? args)
    {
        base.OnOpen(args);
        onClose = args?.OnClose;
    }

    /// <summary>Closes this screen through the screen manager.</summary>
    protected abstract void CloseScreen();

    /// <summary>The preference that marks this greeting as shown once.</summary>
    protected abstract string ShownKey { get; }

    /// <summary>
    /// A greeting still open as the home gives way to a level or game would lie over the play: it closes, without
    /// the wheel check it would run at home, and is greeted with again at the next home, since nobody closed it.
    /// </summary>
    public static void PutAwayUnseen()
    {
        var ui = UIMgr.Current;
        foreach (var holiday in new HolidayPopupUI?[] { ui.GetUI<ShiJieBeiUI>(), ui.GetUI<ShengDanUI>() })
        {
            if (holiday is not { activeSelf: true }) continue;
            holiday.onClose = null;
            PlayerPrefs.DeleteKey(holiday.ShownKey);
            holiday.CloseScreen();
        }
    }

    public void close()
    {
        var then = onClose;
        onClose = null;
        CloseScreen();
        then?.Invoke();
    }
}
