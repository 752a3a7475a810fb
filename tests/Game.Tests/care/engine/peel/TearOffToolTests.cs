/*
 * Checks how a sprite becomes a peel panel on the base canvas. Each test builds a PeelWorld, calls
 * TearOffTool.OnInit and steps the host until the ready callback or the created object arrives,
 * because nothing exists when OnInit returns. The results are then read from the peel component
 * and from the static list _allTearOffTool, which Clear empties. The panel is twice as wide as the
 * picture and its centre sits half a picture to the right of the sprite's point.
 */
using Game.Care.Engine.Peel;

namespace Game.Tests.care.engine.peel;

public class TearOffToolTests
{
    [Fact]
    public void A_sprite_two_hundred_by_one_hundred_on_a_canvas_of_scale_a_hundredth_with_equal_camera_sizes_gives_a_panel_four_hundred_by_one_hundred()
    {
        using var world = new PeelWorld();
        var baseCanvas = UIMgr.Current.uiCanvasDic[EUIType.BaseCanvas];
        baseCanvas.localScale = new Vector3(0.01f, 0.01f, 1);
        // Half the screen height as camera size makes one world unit one pixel, so the two cameras
        // cancel out and the canvas scale alone sets the size: 200 pixels are 2 units, 2 / 0.01 is
        // 200, doubled to 400, while the height stays 1 / 0.01 = 100.
        world.Camera.gameCamera!.orthographicSize = Screen.height / 2f; // the size the screen canvas is seen at
        var target = PeelWorld.Renderer(200, 100, new Vector3(300, -200, 4), new Color(0.5f, 1, 1, 1));
        bool ready = false;

        TearOffTool.OnInit(target, null, null, () => ready = true, 0.5f, 1.7f, true);
        Assert.Empty(TearOffTool._allTearOffTool); // the template arrives on a later frame
        Assert.True(world.Host.StepUntil(() => ready, 10));

        var peel = TearOffTool._allTearOffTool.Single().GetComponent<TearOffTool>()!;
        Assert.Same(baseCanvas, peel.transform.parent);
        Assert.Equal(new Vector2(400, 100), peel.rectNode!.sizeDelta);
        var viewport = world.Camera.gameCamera.WorldToViewportPoint(target.transform.position);
        var anchored = peel.rectNode.anchoredPosition;
        // The extra 100 is half the sprite's width: a panel 400 wide, centred there, spans -100 to
        // +300 around the sprite, so its left half covers the picture.
        Assert.Equal(viewport.x * 1080 + 100, anchored.x, 3);
        Assert.Equal(viewport.y * 1920, anchored.y, 3);
        Assert.Equal(0, peel.transform.localPosition.z);
        Assert.Equal(target.color, peel.imgFront!.color);
        Assert.Same(target.sprite, peel.imgBack!.sprite);
        Assert.Equal((0.5f, 1.7f, true), (peel.pageCurl!.flipDuration, peel.pageCurl.flipSensitivity, peel.pageCurl.isVibrate));
    }

    [Fact]
    public void The_sprite_variant_sizes_by_its_scale_over_its_world_point_and_hands_back_the_peel()
    {
        using var world = new PeelWorld();
        var sprite = Sprite.Create(new Texture2D(200, 100));
        var back = Sprite.Create(new Texture2D(10, 10));
        GameObject? made = null;
        TearOffTool.OnInit(sprite, back, new Vector3(0, 0, 0), null, null, go => made = go, 0.5f, 0, 2f, false);
        world.Host.StepUntil(() => made is not null, 10);

        var peel = made!.GetComponent<TearOffTool>()!;
        // canvas scale 1, game camera size 12 seen on a 1920-pixel screen: 80 pixels a unit, and 2 units per 200 pixels
        float k = 1 / 100f * (960 / 12f) * 2;
        Assert.Equal(new Vector2(k * 400, k * 100), peel.rectNode!.sizeDelta);
        Assert.Equal(new Vector2(540 + k * 100, 960), peel.rectNode.anchoredPosition);
        Assert.Same(back, peel.imgBack!.sprite);
    }

    [Fact]
    public void Clear_destroys_the_peels_it_made_and_forgets_even_the_finished_ones()
    {
        using var world = new PeelWorld();
        var target = PeelWorld.Renderer(200, 100, Vector3.zero);
        int ready = 0;
        TearOffTool.OnInit(target, null, null, () => ready++, 0.5f, 0, false);
        TearOffTool.OnInit(target, null, null, () => ready++, 0.5f, 0, false);
        world.Host.StepUntil(() => ready == 2, 10);
        var peels = TearOffTool._allTearOffTool.ToList();
        // One peel is gone before Clear runs, so Clear has to cope with a list entry whose object
        // is already destroyed.
        EngineObject.Destroy(peels[0]);
        world.Host.Step();

        TearOffTool.Clear();
        world.Host.Step();
        Assert.All(peels, p => Assert.False(p.IsAlive()));
        Assert.Empty(TearOffTool._allTearOffTool);
    }

    [Fact]
    public void A_renderer_without_a_picture_is_not_peeled()
    {
        using var world = new PeelWorld();
        var target = new GameObject("empty").AddComponent<SpriteRenderer>();
        bool ready = false;
        TearOffTool.OnInit(target, null, null, () => ready = true, 0.5f, 0, false);
        world.Host.Step(3);
        Assert.False(ready);
        // Passes on an empty list too: a peel may have been made, as long as it is no longer
        // alive.
        Assert.All(TearOffTool._allTearOffTool, p => Assert.False(p.IsAlive()));
        Assert.Contains(world.Host.LogLines, l => l.type == LogType.Warning && l.text.Contains("\"empty\""));
    }
}
