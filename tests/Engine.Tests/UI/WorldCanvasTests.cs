/*
 * Checks canvases placed in the world, where rectangles are measured in world units and reach the
 * screen through the main camera. No UIScene is used: each test makes its own host and camera, and
 * the first also makes the event system that taps need. Drawing is checked by collecting the
 * camera's commands into a list and reading their tints and left edges.
 */
namespace Engine.Tests.UI;

public class WorldCanvasTests
{
    [Fact]
    public void A_world_space_canvas_is_hit_through_its_camera_and_drawn_by_it_in_sorting_order()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject(Camera.MainCameraName).AddComponent<Camera>();
        // Half the view's height in world units: 19.2 units over 1920 pixels makes 100 pixels a
        // unit.
        camera.orthographicSize = 9.6f;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var behind = new GameObject("behind").AddComponent<SpriteRenderer>();
        behind.sprite = Sprite.Create(new Texture2D(100, 100));
        behind.sortingOrder = 1;

        var peel = RectTransform.Create("peel");
        peel.sizeDelta = new Vector2(6, 2);
        // The 6 x 2 canvas spans x -1.5 to 4.5 and y -1 to 1, which is 390 to 990 by 860 to 1060
        // on screen.
        peel.transform.position = new Vector3(1.5f, 0, 0);
        var canvas = peel.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 2;
        var face = RectTransform.Create("face", peel.transform);
        face.anchorMin = Vector2.zero;
        face.anchorMax = Vector2.one;
        face.sizeDelta = Vector2.zero;
        face.gameObject.AddComponent<Image>().color = Color.green;
        var clicks = 0;
        face.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        host.Step();

        // world (1.5, 0) is 150 pixels right of the screen's centre at 100 pixels per unit
        host.Pointer.Tap(new Vector2(540 + 150, 960));
        // x 340 lies left of the canvas's edge at 390, so this tap must not count.
        host.Pointer.Tap(new Vector2(540 - 200, 960));
        Assert.Equal(1, clicks);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(face, new Vector2(540 + 440, 1050)));

        var list = new DrawList();
        RenderPass.Collect(camera, 1080, 1920, list);
        Assert.Equal(new[] { Color.white, Color.green }, list.Commands.ToArray().Select(c => c.tint));
        // Falls below the sprite's order of 1, so the two commands must swap places on the next
        // collection.
        canvas.sortingOrder = 0;
        list.Clear();
        RenderPass.Collect(camera, 1080, 1920, list);
        Assert.Equal(new[] { Color.green, Color.white }, list.Commands.ToArray().Select(c => c.tint));
    }

    [Fact]
    public void Children_of_a_world_bar_hung_from_its_left_end_start_at_that_end_whenever_they_were_made()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject(Camera.MainCameraName).AddComponent<Camera>();
        camera.orthographicSize = 9.6f;
        var bar = RectTransform.Create("bar");
        bar.sizeDelta = new Vector2(6, 1);
        bar.gameObject.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        var fill = Stretched("fill", bar, Vector2.zero).gameObject.AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.color = Color.red;
        // Changed after the fill was made, so the fill has to move with it. With a centred pivot
        // the bar would start at world x -3, pixel 240.
        bar.pivot = new Vector2(0, 0.5f);
        // made after the pivot turned, as a track behind the fill is
        var track = Stretched("track", bar, Vector2.zero).gameObject.AddComponent<Image>();
        track.color = Color.green;
        // Siblings draw in order, so the track, though made last, goes behind the fill.
        track.transform.SetAsFirstSibling();
        host.Step();

        var list = new DrawList();
        RenderPass.Collect(camera, 1080, 1920, list);
        // The tint serves as the key, so the two images need different colours; a repeated one
        // would throw.
        var lefts = list.Commands.ToArray().ToDictionary(c => c.tint, c => c.localToTarget.MultiplyPoint(Vector2.zero).x);
        // world x 0, the bar's pivot, is the screen's middle column
        Assert.Equal(540, lefts[Color.red], 1);
        Assert.Equal(540, lefts[Color.green], 1);
    }

    /// <summary>
    /// Anchors at opposite corners make the child follow the parent's size, with sizeDelta added to
    /// it; zero fills the parent exactly.
    /// </summary>
    private static RectTransform Stretched(string name, RectTransform parent, Vector2 sizeDelta)
    {
        var rect = RectTransform.Create(name, parent.transform);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = sizeDelta;
        return rect;
    }
}
