namespace Game.Care.Engine.Peel;

/// <summary>
/// Peels on the user-interface canvas: a copy of a sprite laid on the left page of a page-curl panel over the
/// sprite's place on screen, which the player turns over to peel it off. Every peel made is kept in
/// <see cref="_allTearOffTool"/> until <see cref="Clear"/>, which a module's unload calls.
/// </summary>
public sealed class TearOffTool : MonoBehaviour
{
    public const string TemplateKey = "GlobalPrefab/TearOffTool.prefab";

    /// <summary>Every peel made, in creation order; finished ones stay until the next <see cref="Clear"/>.</summary>
    public static readonly List<GameObject> _allTearOffTool = new();

    [SessionReset]
    private static void ResetSession() => _allTearOffTool.Clear();

    public PageCurl? pageCurl;
    public Image? imgFront;
    public Image? imgBack;
    public RectTransform? rectNode;

    /// <summary>A peel of the renderer's own picture and colour on both faces, over its place on screen.</summary>
    public static void OnInit(SpriteRenderer targetSprite, Action? onFlipFinished, Action? onFlipStart, Action? OnInitCb, float flipDuration, float flipSensitivity, bool isVibrate) =>
        Create(peel =>
        {
            var sprite = targetSprite.sprite;
            if (!PeelSetup.TryShow(peel.imgFront, peel.imgBack, sprite, targetSprite.color, sprite, targetSprite.color, targetSprite.name)) return false;
            peel.Place(sprite!, targetSprite.transform.position, 1);
            PeelSetup.StartCurl(peel.gameObject, peel.pageCurl!, flipDuration, flipSensitivity, isVibrate, onFlipFinished, onFlipStart);
            OnInitCb?.Invoke();
            return true;
        });

    /// <summary>A peel of <paramref name="sprite"/> with <paramref name="spriteBack"/> behind it, in the template's colours, over a world point, sized by <paramref name="localScale"/>.</summary>
    public static void OnInit(Sprite sprite, Sprite? spriteBack, Vector3 worldPos, Action? OnFlipFinished, Action? onFlipStart, Action<GameObject>? OnInitCb, float flipDuration, float flipSensitivity, float localScale, bool isVibrate) =>
        Create(peel =>
        {
            if (!PeelSetup.TryShow(peel.imgFront, peel.imgBack, sprite, peel.imgFront?.color ?? Color.white, spriteBack, null, sprite.name)) return false;
            peel.Place(sprite, worldPos, localScale);
            PeelSetup.StartCurl(peel.gameObject, peel.pageCurl!, flipDuration, flipSensitivity, isVibrate, OnFlipFinished, onFlipStart);
            OnInitCb?.Invoke(peel.gameObject);
            return true;
        });

    /// <summary>Destroys every peel made, finished or not; no callback runs for an unfinished one.</summary>
    public static void Clear() => PeelSetup.DestroyAll(_allTearOffTool);

    /// <summary>
    /// Two pages side by side, each the sprite's size on screen (its pixels at its own pixels per unit), with the left
    /// page over <paramref name="worldPos"/>. The user interface sees the screen in pixels, so its view is half the screen tall.
    /// </summary>
    private void Place(Sprite sprite, Vector3 worldPos, float scale)
    {
        var camera = PeelSetup.GameView;
        if (camera is null || rectNode is null)
        {
            Debug.LogWarning(PeelSetup.NoCameraWarning);
            return;
        }
        var baseCanvas = UIMgr.Current.uiCanvasDic[EUIType.BaseCanvas];
        float uiOrthographicSize = Screen.height / 2f;
        float k = 1 / (baseCanvas.lossyScale.x * sprite.pixelsPerUnit) * (uiOrthographicSize / camera.orthographicSize) * scale;
        var size = new Vector2(k * 2 * sprite.rect.width, k * sprite.rect.height);
        rectNode.sizeDelta = size;
        var viewport = camera.WorldToViewportPoint(worldPos);
        var canvasSize = UIMgr.Current.CanvasSize;
        rectNode.anchoredPosition = new Vector2(viewport.x * canvasSize.x + size.x * 0.25f, viewport.y * canvasSize.y);
        var local = transform.localPosition;
        transform.localPosition = new Vector3(local.x, local.y, 0);
    }

    /// <summary>Makes a peel on the base canvas; it joins the registry before it is set up.</summary>
    private static void Create(Func<TearOffTool, bool> setUp)
    {
        var parent = UIMgr.Ins.IsAlive() && UIMgr.Current.uiCanvasDic.TryGetValue(EUIType.BaseCanvas, out var canvas) ? canvas : null;
        ResMgr.InstantiateAsync(TemplateKey, parent, go =>
        {
            if (go is null) return;
            _allTearOffTool.Add(go);
            if (go.GetComponent<TearOffTool>() is not { pageCurl: not null } peel || !setUp(peel)) EngineObject.Destroy(go);
        });
    }

    /// <summary>The stand-in template: a panel anchored at the canvas's bottom-left corner, its two faces side by side.</summary>
    [AssetBuilder(TemplateKey)]
    public static GameObject BuildTemplate(Transform? parent)
    {
        var panel = RectTransform.Create("TearOffTool", parent);
        panel.anchorMin = panel.anchorMax = Vector2.zero;
        var peel = panel.gameObject.AddComponent<TearOffTool>();
        peel.rectNode = panel;
        (peel.pageCurl, peel.imgFront, peel.imgBack) = PeelFaces.Build(panel);
        return panel.gameObject;
    }
}
