namespace Engine;

/// <summary>A scene object: a name, an active flag, a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private RectTransform? _rect;
    private bool _rectKnown;
    private UIParts _uiParts;
    private bool _uiPartsKnown;

    /// <summary>The scene that holds this object while it is a root; children belong to their root's scene.</summary>
    internal Scene? RootScene { get; set; }

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        SceneManager.AdoptNewRoot(this);
    }

    public Transform transform { get; }

    /// <summary>A name that sorts objects into kinds for game code to test, such as the pieces a tool may pick up; empty by default.</summary>
    public string tag { get; set; } = "";

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    public bool activeSelf => _activeSelf;

    private int _layer;

    /// <summary>The render layer, 0 to 31: a camera draws the object only when its culling mask holds this layer.</summary>
    public int layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < LayerCount ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }

    public const int LayerCount = 32;

    /// <summary>Puts this object and every object below it on <paramref name="newLayer"/>.</summary>
    public void SetLayerRecursively(int newLayer)
    {
        layer = newLayer;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetLayerRecursively(newLayer);
    }

    public bool activeInHierarchy => _activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    public Scene scene => transform.root.gameObject.RootScene ?? SceneManager.activeScene;

    internal IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object \"{name}\".");
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        _rectKnown = _uiPartsKnown = false;
        if (activeInHierarchy)
        {
            component.InternalAwake();
            if (component is Behaviour { enabled: true } && component.IsAlive() && activeInHierarchy) component.NotifyEnable();
        }
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the components of that type, as <see cref="GetComponents{T}()"/> gives them, without a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        bool nowActive = activeInHierarchy;
        if (wasActive == nowActive) return;
        if (nowActive) Activate(this); else Deactivate(this);
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        _rectKnown = _uiPartsKnown = false;
    }

    /// <summary>
    /// The object's rectangle, as <c>GetComponent&lt;RectTransform&gt;()</c> finds it: each layout pass and hit test
    /// asks it of every UI object and of its parents, so it is kept until a component comes or goes or it is destroyed.
    /// </summary>
    internal RectTransform? Rect
    {
        get
        {
            if (!_rectKnown || _rect is { IsDestroyed: true })
            {
                _rect = GetComponent<RectTransform>();
                _rectKnown = true;
            }
            return _rect;
        }
    }

    /// <summary>
    /// The first of each of the object's components the layout pass and the hit test look for, found in one pass over
    /// its components and kept until a component comes or goes or one of them is destroyed: both ask every UI object
    /// every frame.
    /// </summary>
    internal UIParts UIPartsFound
    {
        get
        {
            if (!_uiPartsKnown || _uiParts.AnyDestroyed)
            {
                _uiParts = UIParts.Of(_components);
                _uiPartsKnown = true;
            }
            return _uiParts;
        }
    }

    /// <summary>Runs the hooks of an object that has just become active in the hierarchy, then of its active children.</summary>
    internal static void Activate(GameObject go)
    {
        for (int i = 0; i < go._components.Count; i++)
        {
            var c = go._components[i];
            if (c.IsDestroyed) continue;
            if (!c.Awoken) c.InternalAwake();
            if (!go.activeInHierarchy) return;
            if (c is Behaviour { enabled: true } && !c.IsDestroyed) c.NotifyEnable();
        }
        for (int i = 0; i < go.transform.childCount; i++)
        {
            var child = go.transform.GetChild(i).gameObject;
            if (child._activeSelf) Activate(child);
        }
    }

    /// <summary>Runs the disable hooks of an object that has just stopped being active, and stops its tasks.</summary>
    internal static void Deactivate(GameObject go)
    {
        for (int i = 0; i < go._components.Count; i++)
        {
            var c = go._components[i];
            if (c.IsDestroyed || !c.Awoken) continue;
            if (c is MonoBehaviour mb) mb.StopAllCoroutines();
            c.NotifyDisable();
        }
        for (int i = 0; i < go.transform.childCount; i++)
        {
            var child = go.transform.GetChild(i).gameObject;
            if (child._activeSelf) Deactivate(child);
        }
    }

    /// <summary>Finds an active object by name (or by a path "root/child") in the loaded scenes.</summary>
    public static GameObject? Find(string name) => SceneManager.FindActive(name);
}
