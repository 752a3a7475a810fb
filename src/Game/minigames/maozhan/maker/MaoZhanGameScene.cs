/*
 * Assembles the felt maker's scene in one pass and leaves the play to the components it creates.
 * Build makes the cameras, pivot and finger first, then puts the maker, its input and the needle
 * manager on one object and hands them their references. MakerScreen.Build adds the controls, and
 * Backing paints the strips that the maker later shows and hides with its bars.
 */
using Game.MiniGames.MaoZhan.Demo;
using Logic.Global;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The felt maker's scene: the soft backdrop with the bars' backings, the felt camera, the pivot the model is loaded
/// under, the needle, the turning point of the finger, and the maker with its poking input, needle list and screen.
/// </summary>
public static class MaoZhanGameScene
{
    public const string SceneName = "MaoZhanGame";


    [SceneBuilder(SceneName)]
    public static void Build(Scene scene)
    {
        var camera = FeltDemoScene.CameraAndBackdrop();
        // The maker's start coroutine waits until Config.Ins holds the model list text, so without
        // a Config it would wait forever.
        if (!Config.Ins.IsAlive()) new GameObject(nameof(Config)).AddComponent<Config>();

        var feltCamera = new GameObject("Felt Camera");
        var pose = Transform3D.Of(feltCamera);
        pose.localPosition = PrickMakerMain.PokingCamera;
        // The direction is (0, -0.4, 5.5), a tilt of about 4 degrees down; the assembly stage
        // later glides the camera on from this pose.
        pose.localRotation = Quaternion.LookRotation(PrickMakerMain.PokingLook - PrickMakerMain.PokingCamera);
        var perspective = feltCamera.AddComponent<PerspectiveCamera>();
        perspective.fieldOfView = PrickMakerMain.PokingFieldOfView;

        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
        var pivot = Transform3D.Of(new GameObject("PivotRoot"));
        var finger = new GameObject("FingerController").AddComponent<FingerController>();
        Transform3D.Of(finger.gameObject);

        new GameObject(nameof(PokingNeedleData)).AddComponent<PokingNeedleData>();
        var go = new GameObject(nameof(PrickMakerMain));
        var maker = go.AddComponent<PrickMakerMain>();
        var input = go.AddComponent<MeshDeformerInput>();
        // Poking stays off until PrepareStage enables it, once a model and its shell are loaded.
        input.enabled = false;
        var needles = go.AddComponent<PokingNeedleManager>();
        go.AddComponent<TrackingEvent>();
        maker.gameCamera = perspective;
        maker.pivotRoot = pivot;
        maker.fingerController = finger;
        input.pnTools = FeltDemoScene.Needle();
        MakerScreen.Build(maker, input, needles);
        if (GoldManager.Ins.IsAlive())
        {
            var gold = GoldManager.Loaded;
            // The balance is asked for later, so a gold manager destroyed meanwhile counts as 0.
            needles.goldBalance = () => gold.IsAlive() ? gold.GoldNumber : 0;
            needles.spendGold = price => gold.GoldDel(price);
            needles.showGoldPanel = gold.ShowUIGold;
            gold.hideNeedlePanel = needles.HidePokingNeedle_1;
            gold.showNeedlePanel = needles.ShowPokingNeedle_1;
        }
        maker.topBarBacking = Backing("TopStripBacking", camera.gameCamera!, MakerScreen.TopStripTop, fromTop: true);
        maker.bottomBarBacking = Backing("BottomBarBacking", camera.gameCamera!, MakerScreen.BottomBarY, fromTop: false);
    }

    /// <summary>A soft pale strip behind a bar, drawn under the 3D so the part copies show over it.</summary>
    private static GameObject Backing(string name, Camera camera, float edge, bool fromTop)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.sprite = MakerArt.BarBacking();
        renderer.sortingOrder = -5;
        // The strip's centre in pixels from the bottom: 420 + 180 = 600 for the bottom bar, and
        // 430 + 180 = 610 below the top edge for the strip.
        float middle = fromTop ? Screen.ReferenceHeight - edge - MakerScreen.BarHeight / 2 : edge + MakerScreen.BarHeight / 2;
        var world = camera.ScreenToWorldPoint(new Vector3(Screen.ReferenceWidth / 2f, middle, 0));
        renderer.transform.position = new Vector3(world.x, world.y, 4);
        // At 100 pixels per unit, this scale makes one picture pixel cover one reference screen
        // pixel at the default camera size.
        renderer.transform.localScale = Vector3.one * (GameCamera.DefaultSize / (Screen.ReferenceHeight / 200f));
        renderer.gameObject.SetActive(false);
        return renderer.gameObject;
    }
}
