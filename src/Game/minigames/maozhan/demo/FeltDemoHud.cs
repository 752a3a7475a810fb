/*
 * Create builds the canvas, fills the fields and returns the HUD at zero progress. From then on
 * FeltDemoDriver pushes texts through Show and the felted share through SetProgress; nothing here
 * measures the felting. The driver also attaches the finish button's click listener and decides
 * when the button appears.
 */
using System.Globalization;

namespace Game.MiniGames.MaoZhan.Demo;

/// <summary>
/// The demo's HUD on a screen canvas over the 3D: the task and a progress bar at the top, what to do at the bottom, and
/// the finish button that the progress brings out.
/// </summary>
public sealed class FeltDemoHud : MonoBehaviour
{
    private const int CanvasOrder = 10;

    public Text? title;
    public Text? percent;
    public Text? hint;
    public Slider? bar;
    public Button? finish;

    public void Show(string task, string help)
    {
        if (title is not null) title.text = task;
        if (hint is not null) hint.text = help;
    }

    public void SetProgress(float progress)
    {
        if (bar is not null) bar.value = Mathf.Clamp01(progress);
        // The format rounds to a whole number, so 0.996 already reads "100%" while the driver
        // still waits for a progress of 1.
        if (percent is not null) percent.text = (Mathf.Clamp01(progress) * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    public static FeltDemoHud Create()
    {
        var canvas = UIKit.Canvas("FeltDemoHud", null, CanvasOrder);
        var hud = canvas.AddComponent<FeltDemoHud>();
        // Anchored to the middle of the top edge, so the plaque's y of -190 runs downwards from
        // there.
        var top = new Vector2(0.5f, 1);
        var panel = UIKit.Panel(UIKit.Box("Plaque", canvas.GetComponent<RectTransform>()!, new Vector2(0, -190), new Vector2(960, 250), top), Palette.White.WithAlpha(0.92f));
        hud.title = UIKit.Label("Task", panel, new Vector2(0, 50), new Vector2(880, 80), "", 56, Palette.Plum, bold: true);
        hud.bar = UIKit.Bar("Progress", panel, new Vector2(-70, -50), new Vector2(700, 44));
        hud.percent = UIKit.Label("Percent", panel, new Vector2(370, -50), new Vector2(160, 70), "0%", 52, Palette.Mauve, bold: true);
        hud.hint = UIKit.Text(UIKit.Box("Hint", canvas.GetComponent<RectTransform>()!, new Vector2(0, 290), new Vector2(960, 120), new Vector2(0.5f, 0)),
            "", 46, Palette.Plum, bold: true);
        hud.finish = UIKit.Button("Finish", canvas.GetComponent<RectTransform>()!, new Vector2(0, -560), new Vector2(420, 120), "Finish it", Palette.DeepRose);
        // Stays hidden until the driver sees 85% progress, and is hidden again once everything is
        // levelled.
        hud.finish.gameObject.SetActive(false);
        hud.SetProgress(0);
        return hud;
    }
}
