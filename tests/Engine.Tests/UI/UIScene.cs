namespace Engine.Tests.UI;

/// <summary>A headless host with the four-layer canvas stack, and shorthands for boxes on it.</summary>
internal sealed class UIScene : IDisposable
{
    public static readonly string[] Layers = { "BaseCanvas", "MiddleCanvas", "TopCanvas", "TipsCanvas" };

    public UIScene(int screenWidth = Screen.ReferenceWidth, int screenHeight = Screen.ReferenceHeight)
    {
        Host = new HeadlessHost();
        Screen.width = screenWidth;
        Screen.height = screenHeight;
        Root = new GameObject("UIRoot");
        Canvases = UIRoot.Build(Root, Layers);
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public IReadOnlyList<Canvas> Canvases { get; }

    public Transform Canvas(string name) => Root.transform.Find(name)!;

    /// <summary>A box of the given size centred at a point of the canvas (canvas units from its bottom-left corner).</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 centre, Vector2 size, bool hittable = true)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = centre;
        if (hittable) rt.gameObject.AddComponent<EmptyRaycast>();
        return rt;
    }

    public void Dispose() => Host.Dispose();
}
