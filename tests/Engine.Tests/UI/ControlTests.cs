/*
 * Checks sliders, toggles, event listeners and tweens by what a user of them can observe. Each
 * test builds its own scene or host, drives it with assignments, pointer gestures or stepped time,
 * then compares what the listeners heard and what the controls hold. The pointer tests step the
 * host once after building the controls and before the first press. No state is shared between the
 * tests, and the using declarations dispose of each scene or host when its test ends.
 */
namespace Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void A_slider_clamps_its_value_shows_it_with_the_fill_and_follows_a_drag()
    {
        using var ui = new UIScene();
        var bar = UIScene.Box(ui.Canvas("BaseCanvas"), "bar", new Vector2(540, 960), new Vector2(400, 40));
        var fill = RectTransform.Create("fill", bar.transform);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.maxValue = 2;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        // With the range 0 to 2, 1 is kept, 5 is cut to 2 and -1 is raised to 0. NaN must raise no
        // event, so four assignments leave three entries.
        foreach (float v in new[] { 1f, 5f, -1f, float.NaN }) slider.value = v;
        Assert.Equal(new[] { 1f, 2f, 0f }, heard);
        slider.SetValueWithoutNotify(0.5f);
        // The fill shows the value as a share of the range through its right anchor: 0.5 / 2 =
        // 0.25.
        Assert.Equal(new Vector2(0.25f, 1), fill.anchorMax);

        ui.Host.Step();
        // The bar spans x 340 to 740, so a press at 440 stands at 100 / 400 = 0.25 of the way,
        // which is 0.5 on a range of 2. The move to 1000 leaves the bar and must stop at the
        // maximum.
        ui.Host.Pointer.Press(new Vector2(440, 960));
        Assert.Equal(0.5f, slider.value, 3);
        ui.Host.Pointer.MoveTo(new Vector2(1000, 960), frames: 3);
        ui.Host.Pointer.Release();
        Assert.Equal(2f, slider.value);

        slider.interactable = false;
        // The left end would mean 0, so a value still at 2 proves that the tap was ignored.
        ui.Host.Pointer.Tap(new Vector2(340, 960));
        Assert.Equal(2f, slider.value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_while_on()
    {
        using var ui = new UIScene();
        var box = UIScene.Box(ui.Canvas("BaseCanvas"), "toggle", new Vector2(540, 960), new Vector2(80, 80));
        var mark = UIScene.Box(box.transform, "mark", new Vector2(40, 40), new Vector2(60, 60), hittable: false).gameObject.AddComponent<EmptyRaycast>();
        // The mark lies over the box as its child, so it is taken out of the hit test and the taps
        // land on the box itself.
        mark.raycastTarget = false;
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);
        // The toggle starts off, and handing it the graphic is enough to hide the mark, before any
        // frame has run.
        Assert.False(mark.enabled);
        ui.Host.Step();

        ui.Host.Pointer.Tap(new Vector2(540, 960));
        Assert.True(mark.enabled);
        ui.Host.Pointer.Tap(new Vector2(540, 960));
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void Listeners_run_in_order_survive_a_throwing_one_and_can_be_removed()
    {
        using var host = new HeadlessHost();
        host.CaptureLog();
        var clicked = new UIEvent();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        clicked.AddListener(first);
        clicked.AddListener(() => throw new InvalidOperationException("boom"));
        clicked.AddListener(() => calls.Add("last"));

        clicked.Invoke();
        clicked.RemoveListener(first);
        clicked.Invoke();
        clicked.RemoveAllListeners();
        clicked.Invoke();

        // The first call runs all three listeners, the second only the throwing one and "last",
        // the third none. The throwing listener therefore runs twice, which gives the two logged
        // errors.
        Assert.Equal(new[] { "first", "last", "last" }, calls);
        Assert.Equal(2, host.LogLines.Count(l => l.type == LogType.Error && l.text.Contains("boom")));
    }

    [Fact]
    public void UI_tweens_move_fade_and_fill_and_are_killed_by_their_targets()
    {
        using var ui = new UIScene();
        var card = UIScene.Box(ui.Canvas("BaseCanvas"), "card", new Vector2(100, 100), new Vector2(50, 50));
        var group = card.gameObject.AddComponent<CanvasGroup>();
        var graphic = card.GetComponent<EmptyRaycast>()!;
        var slider = card.gameObject.AddComponent<Slider>();
        var bar = RectTransform.Create("bar", card.transform).gameObject.AddComponent<Image>();
        bar.fillAmount = 0;

        card.DOAnchorPosY(150, 0.5f);
        bar.DOFillAmount(0.75f, 0.5f);
        group.DOFade(0, 0.5f);
        graphic.DOColor(Color.red, 0.5f);
        slider.DOValue(1, 0.5f);
        // 0.6 seconds outlast the 0.5 second tweens, so the end values can be compared exactly.
        ui.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(100, 150), card.anchoredPosition);
        Assert.Equal(0, group.alpha);
        Assert.Equal(Color.red, graphic.color);
        Assert.Equal(1, slider.value);
        Assert.Equal(0.75f, bar.fillAmount);

        card.DOAnchorPos(new Vector2(0, 0), 1);
        graphic.DOFade(0, 1);
        ui.Host.Step(2);
        // Each kill returns the number of tweens it stopped. The move belongs to the card's
        // transform and the fade to the graphic, so each target counts one, and the finished
        // tweens above no longer count.
        Assert.Equal(1, card.transform.DOKill());
        Assert.Equal(1, graphic.DOKill());
        var stopped = card.anchoredPosition;
        ui.Host.Step(5);
        Assert.Equal(stopped, card.anchoredPosition);
    }
}
