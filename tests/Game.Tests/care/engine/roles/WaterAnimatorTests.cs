using Game.Care.Engine.Roles;
using Logic.Global;

namespace Game.Tests.care.engine.roles;

public class WaterAnimatorTests
{
    private static WaterAnimator Splash()
    {
        var water = new GameObject("water").AddComponent<WaterAnimator>();
        var picture = new GameObject("picture");
        picture.transform.SetParent(water.transform);
        picture.transform.localRotation = 90;
        water.spriteRenderer = picture.AddComponent<SpriteRenderer>();
        water.spriteRenderer.sprite = Sprite.Create(new Texture2D(16, 16));
        water.gameObject.SetActive(false);
        return water;
    }

    [Fact]
    public void A_splash_covers_the_view_calls_its_middle_at_0_8_s_and_its_end_at_2_s_then_switches_off()
    {
        using var game = new GameTestHost();
        var camera = GameCamera.CreateObject();
        camera.transform.position = new Vector3(3, -2, -10);
        var water = Splash();
        var calls = new List<(string what, float at)>();
        float start = Time.time;

        water.Play(() => calls.Add(("end", Time.time - start)), () => calls.Add(("center", Time.time - start)));
        Assert.True(water.gameObject.activeSelf);
        Assert.Equal(new Vector3(3, -2, 0), water.transform.position);
        Assert.Equal(new Vector2(camera.CameraHeigh, camera.CameraWidth), water.spriteRenderer!.size);

        game.StepSeconds(2.1f);
        Assert.Equal(["center", "end"], calls.Select(c => c.what));
        Assert.Equal(0.8f, calls[0].at, 1);
        Assert.Equal(2f, calls[1].at, 1);
        Assert.False(water.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_splash_on_the_same_object_ends_with_the_first_one_since_its_timers_are_bound_to_the_object()
    {
        using var game = new GameTestHost();
        GameCamera.CreateObject();
        var water = Splash();
        var calls = new List<string>();
        water.Play(() => calls.Add("end 1"), () => calls.Add("center 1"));
        game.StepSeconds(1.5f);
        water.Play(() => calls.Add("end 2"), () => calls.Add("center 2"));

        game.StepSeconds(3);
        Assert.Equal(["center 1", "end 1"], calls);
        Assert.False(water.gameObject.activeSelf);
    }

    [Fact]
    public void A_splash_switched_off_early_calls_nothing()
    {
        using var game = new GameTestHost();
        var water = Splash();
        int calls = 0;
        water.Play(() => calls++, () => calls++);
        game.StepSeconds(0.5f);
        water.gameObject.SetActive(false);
        game.StepSeconds(2);
        Assert.Equal(0, calls);
    }
}
