/*
 * Boots the whole game inside a window, lets frames run, then checks single pixels of captured
 * pictures as well as the state of the UI objects. Both tests hand their body to AtHome, which
 * brings the game to its home page first and clears the scenes afterwards. Inside a body, RunFor
 * and RunUntil advance the frames, Picture captures the screen, and At with Near compare one point
 * of it to an expected colour. The engine's singletons and scenes are static state shared by the
 * tests, so each body relies on AtHome's setup and cleanup.
 */
using Game.Boot;
using Engine.Raylib;
using Game.Care.Levels.Blank;
using Game.Core;
using Game.Screens;

namespace Window.Tests;

/// <summary>
/// The game's own screens in the real window: a toast that floats up and fades, and the loading screen's bar while a
/// placeholder level loads. Each picture is also saved beside the temporary files, to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public class ScreensInWindowTests(WindowFixture window)
{
    /// <summary>
    /// The folder and picture names are fixed, so a later run overwrites the earlier pictures.
    /// </summary>
    private static readonly string PictureFolder = Path.Combine(Path.GetTempPath(), "saloncare-window-screens");

    /// <summary>A session at home in the window, for a returning player; everything it made is destroyed afterwards.</summary>
    private static void AtHome(WindowHost host, Action<WindowHost> test)
    {
        Font.rasterizerFactory = RaylibGlyphRasterizer.Open;
        GameBoot.Start(runStartup: false);
        EngineObject.DontDestroyOnLoad(GameRoot.Current.gameObject);
        ConfigMgr.Ins.ParseMainConfig("{}");
        LocalizeMgr.Current.OnInit(File.ReadAllText(ConfigMgr.PackedCopyPath(ConfigMgr.MultiLanguageFileName)));
        // Set before GlobalModule loads, so that the start-up it triggers already sees a returning
        // player.
        UserDataModel.IsFirstEnterCareGame = false;
        ModuleMgr.Ins.LoadModule<GlobalModule>();
        try
        {
            // TipsUI is awaited along with the home page because the toast test looks its Tip up
            // there.
            RunUntil(host, () => UIMgr.Current.GetUI<HomePageUI>() is { activeSelf: true } && UIMgr.Current.GetUI<TipsUI>() is not null, 10f);
            test(host);
        }
        finally
        {
            // Runs after a failed assertion too. ToList takes a snapshot of the scenes, so
            // destroying their roots cannot disturb the enumeration.
            foreach (var scene in SceneManager.AllScenes().ToList())
                foreach (var root in scene.GetRootGameObjects()) EngineObject.DestroyImmediate(root);
            host.RunFrame();
        }
    }

    /// <summary>
    /// The limit counts real time, so it still ends the wait if game time stands still. The
    /// condition is checked once more after the loop, so one met by the last frame passes.
    /// </summary>
    private static void RunUntil(WindowHost host, Func<bool> condition, float seconds)
    {
        float end = Time.realtimeSinceStartup + seconds;
        while (!condition() && Time.realtimeSinceStartup < end) host.RunFrame();
        Assert.True(condition(), "the game did not get there in time");
    }

    /// <summary>
    /// Counts game time, unlike RunUntil, and may overshoot by part of a frame.
    /// </summary>
    private static void RunFor(WindowHost host, float seconds)
    {
        float end = Time.time + seconds;
        while (Time.time < end) host.RunFrame();
    }

    private static Texture2D Picture(string name)
    {
        var picture = ScreenCapture.CaptureScreenshotAsTexture();
        Directory.CreateDirectory(PictureFolder);
        File.WriteAllBytes(Path.Combine(PictureFolder, name + ".png"), picture.EncodeToPNG());
        return picture;
    }

    /// <summary>The colour at a point of the game screen (origin bottom-left; the picture's rows run from the top).</summary>
    private static Color32 At(Texture2D picture, float x, float y) => picture.GetPixel32((int)x, picture.height - 1 - (int)y);

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha; the widest channel gap decides.
    /// </summary>
    private static bool Near(Color32 a, Color b, int tolerance = 24)
    {
        Color32 c = b;
        return Math.Abs(a.r - c.r) <= tolerance && Math.Abs(a.g - c.g) <= tolerance && Math.Abs(a.b - c.b) <= tolerance;
    }

    [SkippableFact]
    public void A_toast_floats_up_and_fades_away()
    {
        AtHome(window.Require(), host =>
        {
            RunFor(host, 0.2f);
            var before = Picture("toast-before");
            Toasts.ShowTips("Saved to the album");
            var tip = UIMgr.Current.GetUI<TipsUI>()!.GetComponentInChildren<Tip>()!;
            RunFor(host, 1f);
            // Read before the capture with no frame between, so the height matches the toast in
            // the picture.
            float lowY = tip.rectTrans.anchoredPosition.y;
            var early = Picture("toast-rising");
            // The same point without the toast; its colour is the base for the blend expected here
            // and for the final check.
            var under = At(before, 540 - 400, lowY);
            Assert.True(Near(At(early, 540 - 400, lowY), Palette.ToastBack * Palette.ToastBack.a + (Color)under * (1 - Palette.ToastBack.a)),
                $"no toast at y {lowY}: {At(early, 540 - 400, lowY)}");

            RunFor(host, 1.3f);
            float highY = tip.rectTrans.anchoredPosition.y;
            Assert.True(highY > lowY + 400);
            Picture("toast-high");

            RunFor(host, 1.4f);
            var after = Picture("toast-gone");
            Assert.False(tip.gameObject.activeSelf);
            Assert.True(Near(At(after, 540 - 400, lowY), under), "the toast's place is home again");
        });
    }

    [SkippableFact]
    public void The_loading_screen_shows_its_bar_while_a_placeholder_level_loads()
    {
        AtHome(window.Require(), host =>
        {
            // Registered before the module loads, so that this builder makes the level's scene.
            // The stage component is removed at once, leaving the progress to the test's own
            // notification.
            SceneManager.Register(BlankLevelModule.SceneNameOf, scene =>
            {
                PlaceholderScene.Build(scene);
                EngineObject.DestroyImmediate(GameObject.Find(PlaceholderScene.RootName)!.GetComponent<PlaceholderStage>());
            });
            ModuleMgr.Ins.LoadModule<BlankLevelModule>();
            RunUntil(host, () => UIMgr.Current.GetUI<LoadUI>() is { activeSelf: true } && SceneManager.activeScene.name == BlankLevelModule.SceneNameOf, 5f);
            var load = UIMgr.Current.GetUI<LoadUI>()!;
            EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(0.4f));
            // The bar needs frames to reach the value; stopping within 0.005 means 39.5% to 40.5%,
            // close enough for the label to read 40%.
            RunUntil(host, () => MathF.Abs(load.Progress - 0.4f) < 0.005f, 5f);
            var picture = Picture("loading");
            Assert.Equal("40%", load.txtPercent.text);
            var bar = load.slider.GetComponent<RectTransform>()!.GetWorldRect();
            float left = bar.xMin, width = bar.width, middle = bar.center.y;
            Assert.True(Near(At(picture, left + 40, middle), Palette.DeepRose), $"bar start: {At(picture, left + 40, middle)}");
            Assert.True(Near(At(picture, left + width * 0.4f - 20, middle), Palette.DeepRose), "the bar is filled to 40%");
            // The wider tolerance makes this check stricter: some channel must differ by more than
            // 40. On a bar 800 wide the fill ends at 320, and the samples lie at 300 and 360.
            Assert.False(Near(At(picture, left + width * 0.4f + 40, middle), Palette.DeepRose, 40), "the bar's rest is the pale track");
            UIMgr.Current.OnClose<LoadUI>();
            RunFor(host, 0.5f);
            Assert.False(load.activeSelf);
        });
    }
}
