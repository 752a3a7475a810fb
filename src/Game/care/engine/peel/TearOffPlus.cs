namespace Game.Care.Engine.Peel;

/// <summary>
/// Peels in the world: a world-space canvas seen by the game camera, twice a renderer's width, whose left page lies
/// over the renderer. Every peel made is kept in <see cref="_allTearOffTool"/> until <see cref="Clear"/>, which a
/// module's unload calls.
/// </summary>
public sealed class TearOffPlus : MonoBehaviour
{
    public const string TemplateKey = "GlobalPrefab/TearOffPlus.prefab";

    /// <summary>Every peel made, in creation order; finished ones stay until the next <see cref="Clear"/>.</summary>
    public static readonly List<GameObject> _allTearOffTool = new();

    [SessionReset]
    private static void ResetSession() => _allTearOffTool.Clear();

    public PageCurl? pageCurl;
    public Image? imgFront;
    public Image? imgBack;
    public RectTransform? canvasRect;
    public Canvas? canvas;

    /// <summary>A peel of the renderer's own picture and colour on both faces, drawn at the renderer's sorting order.</summary>
    public static void OnInit(SpriteRenderer targetSprite, Action? onFlipFinished, Action? onFlipStart, Action<GameObject>? OnInitFinishCb, float flipDuration, float flipSensitivity, bool isVibrate) =>
        Create(peel =>
        {
            if (!PeelSetup.TryShow(peel.imgFront, peel.imgBack, targetSprite.sprite, targetSprite.color, targetSprite.sprite, targetSprite.color, targetSprite.name)) return false;
            peel.canvas!.worldCamera = PeelSetup.GameView;
            peel.canvas.sortingOrder = targetSprite.sortingOrder;
            peel.Place(targetSprite, 1);
            PeelSetup.StartCurl(peel.gameObject, peel.pageCurl!, flipDuration, flipSensitivity, isVibrate, onFlipFinished, onFlipStart);
            OnInitFinishCb?.Invoke(peel.gameObject);
            return true;
        });

    /// <summary>
    /// A peel of the renderer's picture and colour with <paramref name="spriteBack"/> behind it in the template's colour,
    /// at the template's sorting order, sized by <paramref name="localScale"/>. <paramref name="worldPos"/> is not used:
    /// the peel goes where the renderer is.
    /// </summary>
    public static void OnInit(SpriteRenderer sprite, Sprite? spriteBack, Vector3 worldPos, Action? OnFlipFinished, Action? onFlipStart, Action<GameObject>? OnInitCb, float flipDuration, float flipSensitivity, float localScale, bool isVibrate) =>
        Create(peel =>
        {
            if (!PeelSetup.TryShow(peel.imgFront, peel.imgBack, sprite.sprite, sprite.color, spriteBack, null, sprite.name)) return false;
            var camera = PeelSetup.GameView;
            if (camera is null) Debug.LogWarning(PeelSetup.NoCameraWarning);
            peel.canvas!.worldCamera = camera;
            peel.Place(sprite, localScale);
            var local = peel.transform.localPosition;
            peel.transform.localPosition = new Vector3(local.x, local.y, 0);
            PeelSetup.StartCurl(peel.gameObject, peel.pageCurl!, flipDuration, flipSensitivity, isVibrate, OnFlipFinished, onFlipStart);
            OnInitCb?.Invoke(peel.gameObject);
            return true;
        });

    /// <summary>Destroys every peel made, finished or not; no callback runs for an unfinished one.</summary>
    public static void Clear() => PeelSetup.DestroyAll(_allTearOffTool);

    /// <summary>The canvas twice the renderer's width (times <paramref name="scale"/>), its left half centred on the renderer.</summary>
    private void Place(SpriteRenderer target, float scale)
    {
        var bounds = target.bounds;
        float width = bounds.size.x, height = bounds.size.y;
        canvasRect!.sizeDelta = new Vector2(width * 2 * scale, height * scale);
        var at = bounds.center;
        transform.position = new Vector3(at.x + width * 0.5f * scale, at.y, target.transform.position.z);
    }

    /// <summary>Makes a peel at the top of the scene; it joins the registry before it is set up.</summary>
    private static void Create(Func<TearOffPlus, bool> setUp) =>
        ResMgr.InstantiateAsync(TemplateKey, null, go =>
        {
            if (go is null) return;
            _allTearOffTool.Add(go);
            if (go.GetComponent<TearOffPlus>() is not { pageCurl: not null, canvas: not null, canvasRect: not null } peel || !setUp(peel)) EngineObject.Destroy(go);
        });

    /// <summary>The stand-in template: a world-space canvas with a page-curl panel filling it.</summary>
    [AssetBuilder(TemplateKey)]
    public static GameObject BuildTemplate(Transform? parent)
    {
        var canvasRect = RectTransform.Create("TearOffPlus", parent);
        var peel = canvasRect.gameObject.AddComponent<TearOffPlus>();
        peel.canvasRect = canvasRect;
        peel.canvas = canvasRect.gameObject.AddComponent<Canvas>();
        peel.canvas.renderMode = RenderMode.WorldSpace;
        var panel = RectTransform.Create("PageCurl", canvasRect.transform);
        panel.anchorMin = Vector2.zero;
        panel.anchorMax = Vector2.one;
        panel.sizeDelta = Vector2.zero;
        (peel.pageCurl, peel.imgFront, peel.imgBack) = PeelFaces.Build(panel);
        return canvasRect.gameObject;
    }
}
