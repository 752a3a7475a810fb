using System.Globalization;
using Game.Screens;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The room hall's screen: the catalogue of rooms, and over the hall the two paging buttons and the star counter. The
/// hall is built around the last chosen room whenever the screen becomes active.
/// </summary>
public sealed class RM_UI_Manager : SingletonMono<RM_UI_Manager>
{
    private const int CanvasOrder = -1;

    public CanvasGroup? RoomHall_UI;
    public CanvasGroup? Catalogue_UI;
    public Text? StarsCountText;

    /// <summary>The paging buttons, dimmed where the hall ends.</summary>
    private Button? _next, _previous;

    [SessionReset]
    private static void ResetSession() => Ins = null;

    protected override void OnEnable() => RoomHallManager.Ins?.CreatRoomHall();

    protected override void Start()
    {
        if (StarsCountText is not null && RoomHallManager.Ins is { } hall)
            StarsCountText.text = hall.LockStarsCount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (RoomHallManager.Ins is not { } hall) return;
        Dim(_next, hall.midRoomIndex < hall.roomAllCount - 1);
        Dim(_previous, hall.midRoomIndex > 0);
    }

    private static void Dim(Button? button, bool usable)
    {
        if (button is null) return;
        button.interactable = usable;
        button.gameObject.GetOrAddComponent<CanvasGroup>().alpha = usable ? 1 : 0.35f;
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    /// <summary>The stars still missing to open room <paramref name="state"/>.</summary>
    public int surplusStars(int state) => RoomHallManager.Ins is { } hall && state >= 0 && state < hall.roomAllCount
        ? hall.HallRoom[state].RoomHall_Star - hall.LockStarsCount
        : 0;

    /// <summary>From the catalogue into a room: the hall is built anew around it and its panel takes over.</summary>
    public void EnterRoom(int roomID)
    {
        if (RoomHallManager.Ins is not { } hall) return;
        hall.DesTroyRoomHall();
        hall.EnterRoom(roomID);
        Show(Catalogue_UI, false);
        Show(RoomHall_UI, true);
    }

    private static void Show(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        group.alpha = shown ? 1 : 0;
        group.interactable = group.blocksRaycasts = shown;
    }

    /// <summary>The screen as the module's scene holds it: the catalogue hidden, the hall's panel shown.</summary>
    public static RM_UI_Manager Create(int roomCount)
    {
        var canvas = UIKit.Canvas("RM_UI_Manager", null, CanvasOrder);
        canvas.AddComponent<CanvasScale>();
        canvas.SetActive(false);
        var root = canvas.GetComponent<RectTransform>()!;
        var ui = canvas.AddComponent<RM_UI_Manager>();

        var hallPanel = UIKit.Fill("RoomHall_UI", root);
        ui.RoomHall_UI = hallPanel.gameObject.AddComponent<CanvasGroup>();
        var next = ui._next = UIKit.RoundButton("BtnLeft", hallPanel, new Vector2(420, 0), 140, Palette.Violet, HudKit.ArrowIcon());
        next.onClick.AddListener(() => RoomHallManager.Ins?.LeftButton());
        var previous = ui._previous = UIKit.RoundButton("BtnRight", hallPanel, new Vector2(-420, 0), 140, Palette.Violet, HudKit.ArrowIcon());
        previous.transform.localScale = new Vector3(-1, 1, 1);
        previous.onClick.AddListener(() => RoomHallManager.Ins?.RightButton());
        UIKit.Icon("Star", hallPanel, new Vector2(-60, 560), new Vector2(90, 90), ScreenArt.Star);
        ui.StarsCountText = UIKit.Label("StarsCount", hallPanel, new Vector2(40, 560), new Vector2(160, 90), "0", 64, Palette.Plum, bold: true);

        var catalogue = UIKit.Fill("Catalogue_UI", root);
        ui.Catalogue_UI = catalogue.gameObject.AddComponent<CanvasGroup>();
        for (int i = 0; i < roomCount; i++)
        {
            int room = i;
            UIKit.Button("Room" + i, catalogue, new Vector2(0, 300 - 180 * i), new Vector2(520, 140), (i + 1).ToString(CultureInfo.InvariantCulture), Palette.DeepRose)
                .onClick.AddListener(() => ui.EnterRoom(room));
        }
        Show(ui.Catalogue_UI, false);
        canvas.SetActive(true);
        return ui;
    }
}
