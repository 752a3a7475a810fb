using Game.Care.Engine.Peel;
using Game.Screens.Art;

namespace Game.Care.Engine.Hud;

/// <summary>
/// The HUD's scab panel of the foot-care level: a close-up of the big toe whose scab lies on a page the player turns
/// over to peel it off. The HUD places and sizes the panel from its own values each time it opens, so a panel turned
/// once before lies flat again.
/// </summary>
public sealed class SiXueJiaTool : MonoBehaviour
{
    public PageCurl? pageCurl;
    public Vector2 changeDistance;
    public Vector2 changeSize;
    public float changeRotation;
    public Vector3 changeScale = Vector3.one;

    /// <summary>Lays the panel out and arms the page: <paramref name="onFlipStart"/> when the turn begins, <paramref name="onFlipFinish"/> when it is over.</summary>
    public void OnInit(Action? onFlipStart, Action? onFlipFinish)
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = changeDistance;
            rect.sizeDelta = changeSize;
        }
        transform.localRotation = changeRotation;
        transform.localScale = changeScale;
        if (pageCurl is null)
        {
            Debug.LogWarning("SiXueJiaTool: the scab panel has no page to turn.");
            return;
        }
        pageCurl.OnFlipStart = () => onFlipStart?.Invoke();
        pageCurl.OnFlipFinished = () => onFlipFinish?.Invoke();
        pageCurl.Init();
    }

    /// <summary>The stand-in panel: the healed toe beneath, the scab page over its left half, a tray on the right where the scab lands.</summary>
    public static SiXueJiaTool Build(RectTransform root)
    {
        var panel = UIKit.Box("Role6XueJia", root, PanelPosition, PanelSize);
        UIKit.Picture(panel, ScabPageArt.Backdrop());
        var pages = UIKit.Fill("Pages", panel);
        var (curl, front, back) = PeelFaces.Build(pages);
        front.sprite = ScabPageArt.ScabPage();
        back.sprite = ScabPageArt.ScabUnderside();
        var tool = panel.gameObject.AddComponent<SiXueJiaTool>();
        tool.pageCurl = curl;
        tool.changeDistance = PanelPosition;
        tool.changeSize = PanelSize;
        panel.gameObject.SetActive(false);
        return tool;
    }

    /// <summary>Above the middle of the screen, so the toe the camera closes in on stays in sight below it.</summary>
    public static readonly Vector2 PanelPosition = new(0, 430);

    public static readonly Vector2 PanelSize = new(ScabPageArt.PageWidth * 2, ScabPageArt.PageHeight);
}
