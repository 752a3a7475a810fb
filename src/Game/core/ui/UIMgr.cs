using System.Reflection;

namespace Game.Core;

/// <summary>
/// The screen manager: one instance per screen type, loaded from its template on first use and placed on its layer's
/// canvas in the width- or height-matched set; known screens are reopened with new arguments. A second request while a
/// screen's template is still loading is dropped. A template that fails to load is logged and forgotten, so the screen
/// can be asked for again.
/// </summary>
public sealed class UIMgr : SingletonMono<UIMgr>
{
    /// <summary>The UIMgr made at start-up, there for the whole run.</summary>
    public static UIMgr Current => Loaded;

    public const string RayMaskName = "RayMask";

    /// <summary>The full-screen input blocker, switched on and off by <see cref="Util.OpenRayMask"/> and <see cref="Util.CloseRayMask"/>.</summary>
    public GameObject? objRayMask;

    private readonly Dictionary<EUIType, Transform> _uiCanvasDic = new();
    private readonly Dictionary<EUIType, Transform> _uiCanvasDicHeight = new();
    private readonly Dictionary<Type, BaseUI> uiDic = new();
    private readonly List<Type> loadingUIList = new();

    /// <summary>Templates built ahead of their screen's opening by <see cref="Prepare{T}"/>, held until it opens.</summary>
    private readonly Dictionary<Type, AssetHandle> _prepared = new();

    public IReadOnlyDictionary<EUIType, Transform> uiCanvasDic => _uiCanvasDic;
    public IReadOnlyDictionary<EUIType, Transform> uiCanvasDic_Height => _uiCanvasDicHeight;

    /// <summary>The size of the width-matched base canvas, in canvas units.</summary>
    public Vector2 CanvasSize => _uiCanvasDic.TryGetValue(EUIType.BaseCanvas, out var canvas) && canvas.GetComponent<RectTransform>() is { } rect
        ? rect.rect.size
        : new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>
    /// Makes the manager's object: the eight canvases of the four layers and, above them all, the inactive full-screen
    /// input blocker.
    /// </summary>
    public static UIMgr CreateObject()
    {
        var root = new GameObject(nameof(UIMgr));
        var canvases = UIRoot.Build(root, Enum.GetNames<EUIType>());
        var mgr = root.AddComponent<UIMgr>();
        var mask = RectTransform.Create(RayMaskName, root.transform);
        var maskCanvas = mask.gameObject.AddComponent<Canvas>();
        maskCanvas.sortingOrder = canvases[^1].sortingOrder + 1;
        var blocker = RectTransform.Create("Blocker", mask.transform);
        blocker.anchorMin = Vector2.zero;
        blocker.anchorMax = Vector2.one;
        blocker.sizeDelta = Vector2.zero;
        blocker.gameObject.AddComponent<EmptyRaycast>();
        mgr.objRayMask = mask.gameObject;
        mgr.objRayMask.SetActive(false);
        return mgr;
    }

    /// <summary>Binds the canvases by their names and keeps the manager across scene loads.</summary>
    public void OnInit()
    {
        foreach (var layer in Enum.GetValues<EUIType>())
        {
            Bind(_uiCanvasDic, layer, layer.ToString());
            Bind(_uiCanvasDicHeight, layer, layer + UIRoot.HeightSuffix);
        }
        DontDestroyOnLoad(gameObject);
    }

    private void Bind(Dictionary<EUIType, Transform> set, EUIType layer, string path)
    {
        var canvas = transform.Find(path);
        if (canvas is null) Debug.LogError($"UIMgr: no canvas \"{path}\".");
        else set[layer] = canvas;
    }

    /// <summary>Opens screen <typeparamref name="T"/>; <paramref name="openedCb"/> runs once it is shown.</summary>
    public void OnOpen<T>(Action<T>? openedCb = null) where T : BaseUI => Open(null, openedCb);

    /// <summary>Opens screen <typeparamref name="T"/> with its arguments; <paramref name="openedCb"/> runs once it is shown.</summary>
    public void OnOpen<T>(IScreenArgs<T> args, Action<T>? openedCb = null) where T : BaseUI => Open(args, openedCb);

    /// <summary>
    /// Builds the template of screen <typeparamref name="T"/> on the next frame and holds it (its pictures painting
    /// on workers meanwhile), so a later opening only places a copy of it instead of building it in its own first
    /// frame; <paramref name="prepared"/> runs once it is built. Nothing when the screen is placed or held already.
    /// </summary>
    public void Prepare<T>(Action? prepared = null) where T : BaseUI
    {
        var type = typeof(T);
        if (uiDic.ContainsKey(type) || _prepared.ContainsKey(type) || type.GetCustomAttribute<UIAttribute>(inherit: false) is not { } attribute) return;
        _prepared[type] = default;
        ResMgr.LoadAssetAsync<GameObjectTemplate>(attribute.TemplateKey, (_, handle) =>
        {
            if (handle.IsValid() && _prepared.ContainsKey(type)) _prepared[type] = handle;
            else if (handle.IsValid()) AssetCatalogue.Release(handle);
            prepared?.Invoke();
        }, null);
    }

    private void Open<T>(object? args, Action<T>? openedCb) where T : BaseUI
    {
        var type = typeof(T);
        var attribute = type.GetCustomAttribute<UIAttribute>(inherit: false);
        if (attribute is null)
        {
            Debug.LogError($"UIMgr: {type.Name} has no screen attribute and cannot be opened.");
            return;
        }
        if (uiDic.TryGetValue(type, out var known))
        {
            known.OpenWith(args);
            openedCb?.Invoke((T)known);
            return;
        }
        if (loadingUIList.Contains(type)) return;
        loadingUIList.Add(type);
        ResMgr.LoadAssetAsync<GameObjectTemplate>(attribute.TemplateKey, (template, handle) =>
        {
            var ui = template is null ? null : Place<T>(template, attribute);
            loadingUIList.Remove(type);
            if (ui is null)
            {
                Debug.LogError($"UIMgr: {type.Name} did not open: its template \"{attribute.TemplateKey}\" failed to load.");
                if (handle.IsValid()) AssetCatalogue.Release(handle);
                return;
            }
            ui.aaHandle = handle;
            // the screen's own handle holds its template now
            if (_prepared.Remove(type, out var held) && held.IsValid()) AssetCatalogue.Release(held);
            ui.OnInit(attribute);
            ui.OpenWith(args);
            openedCb?.Invoke(ui);
        }, null);
    }

    private T? Place<T>(GameObjectTemplate template, UIAttribute attribute) where T : BaseUI
    {
        var set = attribute.MatchMode == EScreenMatchMode.Height ? _uiCanvasDicHeight : _uiCanvasDic;
        if (!set.TryGetValue(attribute.UIType, out var canvas))
        {
            Debug.LogError($"UIMgr: the canvas of {attribute.UIType} ({attribute.MatchMode}) is not bound.");
            return null;
        }
        var instance = template.Instantiate(canvas);
        var ui = instance.GetComponent<T>();
        if (ui is null)
        {
            Debug.LogError($"UIMgr: the template \"{attribute.TemplateKey}\" holds no {typeof(T).Name}.");
            DestroyImmediate(instance);
            return null;
        }
        uiDic[typeof(T)] = ui;
        return ui;
    }

    /// <summary>Closes screen <typeparamref name="T"/> when it is shown; otherwise does nothing.</summary>
    public void OnClose<T>() where T : BaseUI
    {
        if (uiDic.TryGetValue(typeof(T), out var ui) && ui.activeSelf) ui.OnClose();
    }

    /// <summary>
    /// The screens showing, the one drawn on top first: by canvas layer, then the layer's height-matched canvas over its
    /// width-matched one, then by place on the canvas.
    /// </summary>
    public IEnumerable<BaseUI> OpenScreensTopFirst() => uiDic.Values
        .Where(ui => ui.IsAlive() && ui.gameObject.activeInHierarchy)
        .OrderByDescending(ui => ui.UIType)
        .ThenByDescending(ui => ui.transform.parent?.GetSiblingIndex() ?? -1)
        .ThenByDescending(ui => ui.transform.GetSiblingIndex())
        .ToList();

    /// <summary>The instance of screen <typeparamref name="T"/>, shown or hidden, or null.</summary>
    public T? GetUI<T>() where T : BaseUI => uiDic.TryGetValue(typeof(T), out var ui) ? ui as T : null;

    /// <summary>Whether any screen's template is on its way, so a screen may still open by itself.</summary>
    internal bool IsAnyLoading => loadingUIList.Count > 0;

    /// <summary>Whether the template of screen <typeparamref name="T"/> is on its way.</summary>
    internal bool IsLoading<T>() where T : BaseUI => loadingUIList.Contains(typeof(T));

    public void MemoryListRemoveItem(BaseUI baseUI) => uiDic.Remove(baseUI.GetType());
}
