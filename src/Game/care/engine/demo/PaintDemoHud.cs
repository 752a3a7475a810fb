/*
 * Builds and drives the painting demo's plaque. Create makes a root object, hangs the pictures and
 * labels under it and stores the parts that change later in the public fields. Show then sets the
 * two texts and empties the bar, and SetProgress rescales the fill and rewrites the number. Each
 * field is checked for null first, so a plaque lacking some parts still updates the rest.
 */
using System.Globalization;

namespace Game.Care.Engine.Demo;

/// <summary>The demo's plaque at the top: what to do, a progress bar that is full at the goal, and the progress value.</summary>
public sealed class PaintDemoHud : MonoBehaviour
{
    private const float BarWidth = 7f;

    public TextRenderer? title;
    public TextRenderer? value;
    public TextRenderer? hint;
    public Transform? fill;

    public void Show(string task, string help)
    {
        if (title is not null) title.text = task;
        if (hint is not null) hint.text = help;
        // The goal is 1 here because a goal of 0 would show a full bar.
        SetProgress(0, 1);
    }

    /// <summary>The bar shows progress over the goal, as the game's HUD does; the number is the progress itself.</summary>
    public void SetProgress(float progress, float goal)
    {
        // 0.45 of a goal of 0.9 gives 0.5, and anything past the goal stays at 1. A goal of zero
        // or less counts as reached, which also avoids dividing by zero.
        float bar = goal > 0 ? Mathf.Clamp01(progress / goal) : 1;
        // The floor keeps the horizontal scale above zero even when there is no progress.
        if (fill is not null) fill.localScale = new Vector3(Math.Max(bar, 0.0001f), 1, 1);
        // The number isn't clamped: 1.2 of a goal of 1 fills the bar and reads "1.20", with a
        // point in every locale.
        if (value is not null) value.text = progress.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>Builds the plaque around <paramref name="centre"/>.</summary>
    public static PaintDemoHud Create(Vector3 centre, Font font)
    {
        var root = new GameObject("Hud");
        root.transform.position = centre;
        var hud = root.AddComponent<PaintDemoHud>();
        Place(root.transform, "Plaque", PaintDemoArt.Plaque(), Vector3.zero, 20);
        hud.title = Label(root.transform, "Task", font, 64, Palette.Plum, new Vector3(0, 0.55f, 0));
        Place(root.transform, "Track", PaintDemoArt.BarTrack(), new Vector3(-0.6f, -0.55f, 0), 21);
        // The fill's origin sits half a BarWidth left of the track's centre, at -0.6 - 3.5 = -4.1,
        // and SetProgress scales it from that point.
        hud.fill = Place(root.transform, "Fill", PaintDemoArt.BarFill(), new Vector3(-0.6f - BarWidth / 2, -0.55f, 0), 22);
        hud.value = Label(root.transform, "Value", font, 56, Palette.Mauve, new Vector3(3.95f, -0.55f, 0));
        // Measured from the plaque: with the scene's centre at 9.8 the hint lands at 9.8 - 18.6 =
        // -8.8, below the shelf.
        hud.hint = Label(root.transform, "Hint", font, 48, Palette.Mauve, new Vector3(0, -18.6f, 0));
        return hud;
    }

    private static Transform Place(Transform parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go.transform;
    }

    private static TextRenderer Label(Transform parent, string name, Font font, float size, Color colour, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = at;
        var label = go.AddComponent<TextRenderer>();
        label.font = font;
        label.fontSize = size;
        label.color = colour;
        // Above the plaque (20), track (21) and fill (22), so text isn't covered by them.
        label.sortingOrder = 23;
        return label;
    }
}
