using Game.Boot;
using Engine.Raylib;
using Game.Core;
using Game.Screens;
using Game.Services;

namespace Window.Tests;

/// <summary>
/// The home page's first frame in the window, in both languages the game ships: every text on it has its words (no
/// missing table entry) and every character has a real glyph in the font it is drawn with, not the font's empty box.
/// The cross-promotion banner is looked at once its packed stand-in has loaded, offline.
/// </summary>
[Collection(WindowCollection.Name)]
public class HomeGlyphTests(WindowFixture window)
{
    /// <summary>A private-use code point no font of ours has: what the rasterizer draws for it is the empty box.</summary>
    private const int NoSuchCharacter = 0xE000;

    [SkippableTheory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_character_on_the_home_pages_first_frame_has_its_glyph(SystemLanguage language)
    {
        var host = window.Require();
        Application.ForceLanguage(language);
        Font.rasterizerFactory = RaylibGlyphRasterizer.Open;
        var listUrl = ADInsideUIBanner.DefaultJsonPath;
        // a closed port on loopback fails at once, where a real host name would wait for the resolver
        ADInsideUIBanner.DefaultJsonPath = "http://127.0.0.1:9/ADInsideUI/ADInsideUI.json";
        try
        {
            GameBoot.Start(runStartup: false);
            EngineObject.DontDestroyOnLoad(GameRoot.Current.gameObject);
            ConfigMgr.Ins.ParseMainConfig("{}");
            LocalizeMgr.Current.OnInit(File.ReadAllText(ConfigMgr.PackedCopyPath(ConfigMgr.MultiLanguageFileName)));
            CareLevelDataModel.OnInit();
            UserDataModel.IsFirstEnterCareGame = false;
            ModuleMgr.Ins.LoadModule<GlobalModule>();
            float end = Time.realtimeSinceStartup + 10;
            while (!(UIMgr.Current.GetUI<HomePageUI>() is { activeSelf: true } && UIMgr.Current.GetUI<BottomMenuUI>() is { activeSelf: true } menu
                    && menu.ADInsideUI!.GetComponent<ADInsideUI>() is { loadNum: 2 })
                && Time.realtimeSinceStartup < end)
                host.RunFrame();
            host.RunFrame();

            var texts = UIMgr.Current.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled).ToList();
            Assert.Contains(texts, t => t.text == LocalizeMgr.Current.GetLocalizedValue("ID_1"));
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t.text), $"{t.name} under {t.transform.parent?.name} shows nothing"));
            foreach (var group in texts.GroupBy(t => t.activeFont!))
            {
                var rasterizer = RaylibGlyphRasterizer.Open(File.ReadAllBytes(Path.Combine(Application.streamingAssetsPath, "Fonts", group.Key.name + ".otf")));
                Assert.NotNull(rasterizer);
                var characters = group.SelectMany(t => RichText.Parse(t.text, t.supportRichText)).Select(c => c.codepoint)
                    .Where(c => !TextLayout.IsSpace(c)).Distinct().ToArray();
                var box = rasterizer.Rasterize([NoSuchCharacter], 54)[0];
                var glyphs = rasterizer.Rasterize(characters, 54);
                var missing = characters.Where((c, i) => SameBitmap(glyphs[i], box)).Select(c => char.ConvertFromUtf32(c)).ToList();
                Assert.True(missing.Count == 0, $"{group.Key.name} has no glyph for \"{string.Concat(missing)}\"");
            }
        }
        finally
        {
            foreach (var scene in SceneManager.AllScenes().ToList())
                foreach (var root in scene.GetRootGameObjects()) EngineObject.DestroyImmediate(root);
            host.RunFrame();
            Application.ForceLanguage(null);
            ADInsideUIBanner.DefaultJsonPath = listUrl;
        }
    }

    private static bool SameBitmap(GlyphBitmap a, GlyphBitmap b) =>
        a.width == b.width && a.height == b.height && a.coverage.AsSpan().SequenceEqual(b.coverage);
}
