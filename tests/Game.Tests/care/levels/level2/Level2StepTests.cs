using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Steps;
using OrvynSDK;
using Game.Screens;
using Logic.Global;
using Game.Tests.core.modules;
using Logic.Level2;
using Logic.Level2.HuLiTool;
using Logic.Level2._StepMgr;

namespace Game.Tests.care.levels.level2;

public class Level2StepTests
{
    /// <summary>The shaver waits for the tufts the scene holds when it arrives, not for a fixed five; none at all finishes at once.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void The_tufts_step_ends_when_every_tuft_the_scene_holds_is_shaved(int kept)
    {
        using var c = new Level2Session();
        var tool = c.StartAt<TiMaoTool>();
        var layers = Level2Session.Layers;
        foreach (var tuft in layers.allChanMao.Skip(kept)) tuft.SetActive(false);
        layers.allChanMao.RemoveRange(kept, layers.allChanMao.Count - kept);

        var tufts = layers.allChanMao.Select(t => Level2Nodes.OnDog(t.name)).ToList();
        if (kept > 0) Assert.Null(new DragToEach(nameof(TiMaoTool), tufts).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes > 0, 5), "the step did not finish");
        Assert.Equal(kept, tool.finishChanMaoCount);
        Assert.Contains(c.Session.Log, l => l.Contains($"holds {kept} tufts, not 5", StringComparison.Ordinal));
        c.Hands.Wait(2);
        Assert.Equal(1, c.Finishes);
    }

    /// <summary>The dryer's animation stays at its stop until the button is tapped; then the dog comes back dry and ready for the trims.</summary>
    [Fact]
    public void The_dryer_waits_for_its_button_and_leaves_the_dog_dry()
    {
        using var c = new Level2Session();
        c.StartAt<HongGanTool>();
        var dog = Level2Session.Dog.mainAnim!;
        var button = Level2Session.Layers.objHongGanBtn!;
        Assert.True(c.Hands.WaitUntil(() => button.activeSelf, 5), "the button never showed");
        c.Hands.Wait(6);
        Assert.Equal(0, c.Finishes);
        Assert.Equal(0, dog.timeScale);

        new TapAwayPlay(nameof(HongGanTool), [Level2Nodes.OnRoot(Level2Nodes.DryerButton)]).Play(c.Hands, c.Tool<HongGanTool>());
        Assert.True(c.Hands.WaitUntil(() => c.Finishes > 0, 10), "the drying did not finish");
        Assert.Equal(DryCoat.Body.name, dog.Skeleton.FindSlot(DogSkeleton.Body)!.Attachment!.SpriteName);
        Assert.Equal(26, GameCamera.Current.gameCamera!.orthographicSize, 2);
        Assert.True(Level2Session.Layers.srJianZiZaMao!.gameObject.activeSelf && Level2Session.Layers.srTuiZiZaMao!.gameObject.activeSelf);
        Assert.Equal(1, c.Finishes);
    }

    /// <summary>Letting go freezes the trim and its bar together; the bar is full when the trim ends, and only then hidden.</summary>
    [Fact]
    public void The_clipper_runs_only_under_the_finger_and_its_bar_is_full_at_the_end()
    {
        using var c = new Level2Session();
        c.StartAt<TiBianMaoTool>();
        var bar = new List<float>();
        bool hiddenAfterFull = false;
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => { if (t is ValueTuple<float> v) bar.Add(v.Item1); });
        EventMgr.RegHandler(EGameUI.HideProgress, _ => hiddenAfterFull |= bar.Count > 0 && bar[^1] >= 1);
        var at = Level2Session.Layers.dogCenter!.position;

        c.Hands.Press(at);
        c.Hands.Hold(1.5f);
        c.Hands.Release();
        c.Hands.Wait(0.1f);
        float held = bar[^1];
        var entry = Level2Session.Dog.mainAnim!.AnimationState.GetCurrent(0)!;
        float frozenAt = entry.TrackTime;
        c.Hands.Wait(1.5f);
        Assert.Equal(held, bar[^1]);
        Assert.Equal(frozenAt, entry.TrackTime);
        Assert.InRange(held, 0.55f, 0.67f);

        c.Hands.Press(at);
        Assert.True(c.Hands.WaitUntil(() => c.Finishes > 0, 4), "the trim did not end");
        c.Hands.Release();
        Assert.True(hiddenAfterFull, "the bar was hidden before it was full");
        Assert.False(Level2Session.Layers.srTuiZiZaMao.IsAlive());
        Assert.Equal(1, c.Finishes);
    }

    /// <summary>With the themed cards off no "sd" card shows; a pick in the first second and the one-second finish finish the step once; each card dresses its own outfit.</summary>
    [Fact]
    public void The_outfit_cards_finish_once_and_each_dresses_its_own_outfit()
    {
        using var c = new Level2Session();
        ConfigMgr.Ins.ConfigModel.SDSwitch = 0;
        var tool = c.StartAt<HuanZhuangTool>();
        var outfits = Level2Session.Layers.allYiFu;

        new ChooseCard(nameof(HuanZhuangTool), 1).Play(c.Hands, tool);
        c.Hands.Wait(1.5f);
        Assert.Equal(1, c.Finishes);
        Assert.DoesNotContain(tool.OfferedCards!.Icons, icon => icon.name.Contains("sd", StringComparison.Ordinal));
        Assert.Equal(Level2LookArt.Count - 1, ToolSelectUI.Open!.allSelectCard.Count);
        Assert.Equal([false, true, false, false], outfits.Select(o => o.gameObject.activeSelf));

        new ChooseCard(nameof(HuanZhuangTool), 2).Play(c.Hands, tool);
        c.Hands.Wait(0.5f);
        Assert.Equal([false, false, true, false], outfits.Select(o => o.gameObject.activeSelf));
        Assert.Equal(2, tool.CurTool);
        Assert.Equal(1, c.Finishes);
    }

    /// <summary>After the foam's goal the player may lather on: the step stays finished once, and the next button leaves all the foam for the comb.</summary>
    [Fact]
    public void Lathering_on_after_the_goal_finishes_once_and_the_next_button_leaves_the_foam_whole()
    {
        using var c = new Level2Session();
        var tool = c.StartAt<YuHuaTool>();
        Assert.Null(new InTurn(nameof(YuHuaTool), ((InTurn)Level2PlayScript.Script().Steps[7]).Moves).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes > 0, 5), "the foam never reached its goal");
        new RubLayer(nameof(YuHuaTool), Level2Nodes.OnDog(Level2Nodes.Foam), MaxPasses: 2).Play(c.Hands, tool);
        Assert.Equal(1, c.Finishes);

        c.Session.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep!);
        c.Hands.WatchAdverts();
        var shunMao = c.Tool<ShunMaoTool>();
        var foam = Level2Session.Layers.srPaoMo!;
        Assert.True(foam.gameObject.activeSelf);
        Assert.Null(foam.sharedMaterial.GetTexture(ShaderProperties.MaskTex));
        Assert.NotNull(shunMao);
    }

    /// <summary>A finger still down from the foaming does not throw the puff off the screen when the view goes back to the dog.</summary>
    [Fact]
    public void Holding_on_through_the_foaming_brings_the_puff_to_the_dog()
    {
        using var c = new Level2Session();
        var tool = c.StartAt<YuHuaTool>();
        new TapAwayPlay(nameof(YuHuaTool), [Level2Nodes.Gel]).Play(c.Hands, tool);
        Assert.True(c.Hands.WaitUntil(() => UIMgr.Current.GetUI<GameUI>()?.animWuXianShou is { activeInHierarchy: true }, 5));
        c.Hands.Press(tool.jiYePosMark!.position);
        Assert.True(c.Hands.WaitUntil(() => tool.objYuHua!.activeSelf, 5), "the foaming never ended");
        c.Hands.Hold(1);
        c.Hands.Release();
        var camera = GameCamera.Current;
        Assert.Equal(camera.GetPos(0, -0.45f).x, tool.objYuHua!.transform.position.x, 1);
    }

    /// <summary>
    /// The water the rinse leaves lies on the wet dog as it sits: it shows on both ears and on the chin, and next to
    /// nothing of it lies where the dog is not drawn.
    /// </summary>
    [Fact]
    public void The_rinse_water_lies_on_the_dog_its_ears_and_chin_and_not_beside_it()
    {
        using var c = new Level2Session();
        var tool = (ChongXiTool)c.PlayUpTo(Level2StepMgr.StepNames.ToList().IndexOf(nameof(ChongXiTool)));
        var wet = Level2Session.Layers.srShiShui!;
        Assert.True(c.Hands.WaitUntil(() => tool.drawableExt!.canPaint, 10), "the towel never came");

        var dog = Level2Session.Dog.mainAnim!.skeletonRenderer;
        var all = ScreenCapture.CaptureScreenshotAsTexture();
        wet.enabled = false;
        var dry = ScreenCapture.CaptureScreenshotAsTexture();
        dog.enabled = false;
        var noDog = ScreenCapture.CaptureScreenshotAsTexture();
        wet.enabled = dog.enabled = true;

        bool Wet(int x, int y) => !all.GetPixel32(x, y).Equals(dry.GetPixel32(x, y));
        int wetPixels = 0, beside = 0;
        for (int y = 0; y < all.height; y += 3)
            for (int x = 0; x < all.width; x += 3)
                if (Wet(x, y))
                {
                    wetPixels++;
                    if (dry.GetPixel32(x, y).Equals(noDog.GetPixel32(x, y))) beside++;
                }
        Assert.True(wetPixels > 1000, $"the water shows at only {wetPixels} sampled pixels");
        Assert.True(beside < wetPixels / 100, $"{beside} of {wetPixels} sampled pixels of water lie beside the dog");

        var camera = GameCamera.Current.gameCamera!;
        var root = Level2Session.Dog.mainAnim!.transform;
        foreach (var (part, at, reach) in new[]
        {
            ("left ear", DogSkeleton.EarCentre(-1), new Vector2(1.5f, 3)), ("right ear", DogSkeleton.EarCentre(1), new Vector2(1.5f, 3)),
            ("chin", DogSkeleton.HeadAt + DogSkeleton.MuzzleAt, new Vector2(2, 1)),
        })
        {
            int shown = 0, samples = 0;
            for (float dy = -reach.y; dy <= reach.y; dy += 0.25f)
                for (float dx = -reach.x; dx <= reach.x; dx += 0.25f, samples++)
                {
                    var screen = camera.WorldToScreenPoint(root.TransformPoint(at + new Vector2(dx, dy)));
                    if (Wet((int)screen.x, all.height - 1 - (int)screen.y)) shown++;
                }
            Assert.True(shown > samples * 2 / 3, $"the water shows on only {shown} of {samples} samples of the {part}");
        }
    }

    /// <summary>
    /// From the rinse's splash to the towel's last wipe the dog stands still in her idle's first pose, the one her wet
    /// coat is drawn for, and she breathes on once the towel is done.
    /// </summary>
    [Fact]
    public void The_dog_stands_at_rest_from_the_rinse_to_the_last_wipe_and_breathes_on_after()
    {
        using var c = new Level2Session();
        var tool = c.StartAt<ChongXiTool>();
        var dog = Level2Session.Dog.mainAnim!;
        c.Hands.Wait(0.3f);
        Assert.Equal(0, dog.timeScale);
        Assert.True(c.Hands.WaitUntil(() => tool.drawableExt!.canPaint, 10), "the towel never came");
        var breath = dog.AnimationState.GetCurrent(0)!;
        Assert.Equal(DogSkeleton.Idle, breath.Animation.Name);
        c.Hands.Wait(1);
        Assert.Equal(0, breath.AnimationTime);
        Assert.Equal(0, dog.timeScale);

        Assert.Null(Level2PlayScript.Script().Steps.First(step => step.ToolName == nameof(ChongXiTool)).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes > 0, 10), "the towel never finished");
        c.Hands.Wait(0.5f);
        Assert.Equal(1, dog.timeScale);
        Assert.True(dog.AnimationState.GetCurrent(0)!.AnimationTime > 0, "she did not breathe on after the towel");
    }

    /// <summary>Her breath holds while the player's finger is down and goes on from the same pose when it lifts.</summary>
    [Fact]
    public void The_dogs_breath_holds_under_the_finger_and_goes_on_from_where_it_was()
    {
        using var c = new Level2Session();
        c.StartAt<JianDaoTool>();
        c.Hands.Wait(1.5f);
        var breath = Level2Session.Dog.mainAnim!.AnimationState.GetCurrent(0)!;
        Assert.Equal(DogSkeleton.Idle, breath.Animation.Name);
        c.Hands.Press(GameCamera.Current.GetPos(-0.8f, 0.8f));
        c.Hands.Hold(0.1f);
        float held = breath.AnimationTime;
        c.Hands.Hold(1);
        Assert.Equal(held, breath.AnimationTime);
        c.Hands.Release();
        c.Hands.Wait(0.5f);
        Assert.Same(breath, Level2Session.Dog.mainAnim!.AnimationState.GetCurrent(0));
        Assert.InRange(breath.AnimationTime - held, 0.4f, 0.6f);
    }

    /// <summary>
    /// The interstitial the next button brings comes before the next step: the wetting's splash waits under no advert
    /// and plays once the advert is closed.
    /// </summary>
    [Fact]
    public void The_next_buttons_interstitial_comes_first_and_the_wetting_splash_plays_after_it()
    {
        var spacing = ConfigMgr.Ins.ConfigModel.ShowInterstitialTime;
        int was = spacing.OtherLevelShowInterstitialTime;
        spacing.OtherLevelShowInterstitialTime = 0;
        try
        {
            using var c = new Level2Session();
            int index = Level2StepMgr.StepNames.ToList().IndexOf(nameof(ErDuoQingXiTool));
            var cleaning = c.PlayUpTo(index);
            Assert.Null(Level2PlayScript.Script().Steps.First(step => step.ToolName == nameof(ErDuoQingXiTool)).Play(c.Hands, cleaning));
            var next = ModuleSession.UI.GetUI<GameUI>()!.btnNextStep;
            Assert.True(c.Hands.WaitUntil(() => next.gameObject.activeSelf, 10), "the next button never showed");
            c.Hands.Wait(0.3f);
            c.Session.Tap(next);

            var ads = FakeAds.instance!;
            c.Hands.Wait(WaterAnimator.EndSeconds + 1);
            Assert.True(ads.IsShowing(FakeAdPanel.Interstitial), "the next button brought no interstitial");
            Assert.Equal(index, BaseStepMgr.CurStepIndex);
            Assert.Null(GameObject.Find(nameof(ChongShuiTool) + "(Clone)"));

            ads.OnCloseInterstitial();
            var wetting = c.Tool<ChongShuiTool>();
            Assert.True(c.Hands.WaitUntil(() => wetting.waterAnimator!.gameObject.activeInHierarchy, 5), "the splash did not play");
            Assert.False(ads.IsShowing(FakeAdPanel.Interstitial));
        }
        finally
        {
            spacing.OtherLevelShowInterstitialTime = was;
        }
    }

    /// <summary>
    /// After every pull the tweezers come to rest where they first rested, whether the finger let go at once or held on
    /// and wandered while the tick came off, so the next grab finds them where the player looks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tweezers_rest_in_one_place_after_every_pull(bool holdThroughPull)
    {
        using var c = new Level2Session();
        var tool = c.StartAt<QuChongTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.MoveToolObj is not null, 15), "the picking never started");
        c.Hands.Wait(1);
        var rest = tool.DragTarget.position;
        for (int i = 0; i < QuChongTool.DesignedTicks; i++)
        {
            var tick = PlayerHands.Find(Level2Nodes.TickAt(i))!.position;
            Assert.Null(c.Hands.Grab(tool));
            c.Hands.AimWorkingEndAt(tool, tick, frames: 20);
            if (holdThroughPull)
            {
                c.Hands.DragTo(tick + new Vector3(4, -6, 0), frames: 30);
                c.Hands.Hold(QuChongTool.SoundDelay + 1.5f);
            }
            c.Hands.Release();
            Assert.True(c.Hands.WaitUntil(() => tool.quChuPiChongNum > i, 10), $"tick {i} was not pulled");
            if (i == QuChongTool.DesignedTicks - 1) break;
            Assert.True(c.Hands.WaitUntil(() => tool.objBody!.activeSelf && tool.IsCanDrag, 10), "the tweezers did not come back");
            c.Hands.Wait(1);
            Assert.True((tool.DragTarget.position - rest).magnitude < 0.05f, $"after pull {i} the tweezers rest at {tool.DragTarget.position}, not {rest}");
        }
        Assert.True(c.Hands.WaitUntil(() => c.Finishes > 0, 10), "the step did not finish");
        c.Hands.Wait(2);
        Assert.Equal(1, c.Finishes);
    }
}
