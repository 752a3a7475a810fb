/*
 * Checks how the UI manager opens, caches, closes and places screens, using small probe screens
 * and templates registered in memory. Start creates the host, initialises the manager and
 * registers the templates unless a test wants the load to fail. A first open finishes in a later
 * frame, so tests step before they look, while a cached screen reopens inside the call. The last
 * test opens real screens as well, through reflection, and compares the canvas each one lands
 * under.
 */
using Game.Screens;

namespace Game.Tests.core.ui;

public class UIMgrTests
{
    /// <summary>
    /// The third argument decides what a close does: true keeps the hidden instance for the next
    /// opening, false has it destroyed.
    /// </summary>
    [UI("ProbeCachedUI", EUIType.MiddleCanvas, true, EScreenMatchMode.Width)]
    private sealed class ProbeCachedUI : BaseUI<ProbeCachedUI.Args>
    {
        public sealed record Args(int Number) : IScreenArgs<ProbeCachedUI>;

        /// <summary>
        /// The record lives on the instance, so finding both 1 and 2 in it proves that one object
        /// was opened twice.
        /// </summary>
        public readonly List<Args?> Opened = new();

        public override void OnOpen(Args? args)
        {
            base.OnOpen(args);
            Opened.Add(args);
        }
    }

    [UI("ProbeUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
    private sealed class ProbeUI : BaseUI;

    private sealed class UnmarkedUI : BaseUI;

    private static UIMgr UI => UIMgr.Current;

    private static GameTestHost Start(bool withTemplates = true)
    {
        var game = new GameTestHost();
        UI.OnInit();
        if (withTemplates) RegisterTemplates();
        return game;
    }

    private static void RegisterTemplates()
    {
        AssetCatalogue.RegisterTemplate("UI/ProbeCachedUI.prefab", parent => ScreenTemplate.Create<ProbeCachedUI>(parent).gameObject);
        AssetCatalogue.RegisterTemplate("UI/ProbeUI.prefab", parent => ScreenTemplate.Create<ProbeUI>(parent).gameObject);
    }

    [Fact]
    public void A_cached_screen_is_hidden_on_close_and_the_same_instance_reopens_with_the_new_arguments()
    {
        using var game = Start();
        ProbeCachedUI? opened = null;
        UI.OnOpen<ProbeCachedUI>(new ProbeCachedUI.Args(1), ui => opened = ui);
        Assert.Null(opened);
        game.Step();
        Assert.NotNull(opened);
        Assert.True(opened.activeSelf);

        UI.OnClose<ProbeCachedUI>();
        Assert.False(opened.activeSelf);
        Assert.Same(opened, UI.GetUI<ProbeCachedUI>());

        ProbeCachedUI? reopened = null;
        UI.OnOpen<ProbeCachedUI>(new ProbeCachedUI.Args(2), ui => reopened = ui);
        // No frame is stepped after the second open, so the cached screen must be handed back
        // within the call.
        Assert.Same(opened, reopened);
        Assert.True(opened.activeSelf);
        Assert.Equal([1, 2], opened.Opened.Select(a => a!.Number));
    }

    [Fact]
    public void A_screen_that_is_not_cached_is_destroyed_on_close_and_loaded_afresh()
    {
        using var game = Start();
        ProbeUI? first = null;
        UI.OnOpen<ProbeUI>(ui => first = ui);
        game.Step();
        UI.OnClose<ProbeUI>();
        Assert.Null(UI.GetUI<ProbeUI>());
        // The manager forgets the screen at once, but the object itself is gone only after a
        // frame, hence the step between the two checks.
        game.Step();
        // The C# reference is still not null after destruction, so the test asks IsAlive. The
        // handle of the loaded template must be released along with the screen.
        Assert.False(first.IsAlive());
        Assert.False(first!.aaHandle.IsValid());

        ProbeUI? second = null;
        UI.OnOpen<ProbeUI>(ui => second = ui);
        game.Step();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_second_open_while_the_template_loads_is_dropped_with_its_callback()
    {
        using var game = Start();
        int firstCalls = 0, secondCalls = 0;
        UI.OnOpen<ProbeCachedUI>(new ProbeCachedUI.Args(1), _ => firstCalls++);
        // This call arrives while the first load is running, so its arguments are lost too: the
        // screen records only 1.
        UI.OnOpen<ProbeCachedUI>(new ProbeCachedUI.Args(2), _ => secondCalls++);
        game.Step(3);
        Assert.Equal(1, firstCalls);
        Assert.Equal(0, secondCalls);
        Assert.Equal([1], UI.GetUI<ProbeCachedUI>()!.Opened.Select(a => a!.Number));
    }

    [Fact]
    public void Closing_a_screen_that_is_loading_hidden_or_absent_does_nothing()
    {
        using var game = Start();
        UI.OnClose<ProbeUI>();
        UI.OnOpen<ProbeCachedUI>();
        // Closing during the load does not cancel it: the screen is there and active one frame
        // later.
        UI.OnClose<ProbeCachedUI>();
        game.Step();
        var cached = UI.GetUI<ProbeCachedUI>()!;
        Assert.True(cached.activeSelf);
        UI.OnClose<ProbeCachedUI>();
        UI.OnClose<ProbeCachedUI>();
        Assert.False(cached.activeSelf);
        Assert.Same(cached, UI.GetUI<ProbeCachedUI>());
    }

    [Fact]
    public void A_template_that_fails_to_load_is_logged_and_the_screen_can_be_asked_for_again()
    {
        using var game = Start(withTemplates: false);
        bool opened = false;
        UI.OnOpen<ProbeUI>(_ => opened = true);
        game.Step(2);
        Assert.False(opened);
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("ProbeUI did not open"));
        // A failed load has to clear its loading mark, or the next open would be dropped as a
        // second request during a load.
        Assert.False(UI.IsLoading<ProbeUI>());

        RegisterTemplates();
        UI.OnOpen<ProbeUI>(_ => opened = true);
        game.Step(2);
        Assert.True(opened);
    }

    [Fact]
    public void A_screen_without_its_attribute_is_refused()
    {
        using var game = Start();
        UI.OnOpen<UnmarkedUI>();
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("UnmarkedUI has no screen attribute"));
    }

    /// <summary>
    /// The expected name is the layer's canvas, with "_Height" added for screens that match by
    /// height: ProbeUI, on TopCanvas by height, goes under "TopCanvas_Height", while ProbeCachedUI,
    /// matched by width, gets no suffix.
    /// </summary>
    public static TheoryData<Type, string> Placements() => new()
    {
        { typeof(LoadUI), "TipsCanvas" },
        { typeof(TipsUI), "TipsCanvas" },
        { typeof(GameTicketsConsumeUI), "TipsCanvas" },
        { typeof(QiPaoUI), "TipsCanvas" },
        { typeof(DoubleBtnPopupUI), "MiddleCanvas" },
        { typeof(LiBaoUI), "MiddleCanvas_Height" },
        { typeof(DaoJuGetUI), "TopCanvas_Height" },
        { typeof(HomePageUI), "BaseCanvas" },
        { typeof(BottomMenuUI), "BaseCanvas" },
        { typeof(GameListUI), "BaseCanvas" },
        { typeof(CaptureUI), "BaseCanvas" },
        { typeof(RoleFinishUI), "BaseCanvas" },
        { typeof(SelectUI), "BaseCanvas" },
        { typeof(GameUI), "BaseCanvas" },
        { typeof(PropsUnlockUI), "BaseCanvas_Height" },
        { typeof(ProbeCachedUI), "MiddleCanvas" },
        { typeof(ProbeUI), "TopCanvas_Height" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_screen_goes_under_the_canvas_of_its_layer_and_match_mode(Type screen, string canvas)
    {
        using var game = Start();
        // The home page needs a returning player, since for a new one it enters a level instead of
        // staying.
        UserDataModel.IsFirstEnterCareGame = false;
        // The screen's type is known only at run time, so the generic method is built by
        // reflection. Single picks OnOpen by its one parameter and would throw if another overload
        // with one parameter were added; the array passes a single null argument.
        typeof(UIMgr).GetMethods().Single(m => m.Name == nameof(UIMgr.OnOpen) && m.GetParameters().Length == 1).MakeGenericMethod(screen).Invoke(UI, [null]);
        game.Step(2);
        var ui = (BaseUI)typeof(UIMgr).GetMethod(nameof(UIMgr.GetUI))!.MakeGenericMethod(screen).Invoke(UI, null)!;
        Assert.Equal(canvas, ui.transform.parent!.name);
        Assert.Same(UI.transform, ui.transform.parent.parent);
    }
}
