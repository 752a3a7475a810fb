namespace Game.Core;

public static partial class Util
{
    /// <summary>The object at the slash-separated path under <paramref name="go"/>, or null.</summary>
    public static GameObject? Child(GameObject go, string subnode) => Child(go.transform, subnode);

    public static GameObject? Child(Transform go, string subnode) => go.Find(subnode)?.gameObject;

    /// <summary>The same search from <paramref name="go"/>'s parent: a sibling or a sibling's descendant.</summary>
    public static GameObject? Peer(GameObject go, string subnode) => Peer(go.transform, subnode);

    public static GameObject? Peer(Transform go, string subnode) => go.parent?.Find(subnode)?.gameObject;

    /// <summary>Every node below <paramref name="transform"/> once: its children in order, then each child's descendants in turn.</summary>
    public static List<Transform> GetAllChild(Transform transform)
    {
        var all = new List<Transform>();
        for (int i = 0; i < transform.childCount; i++) all.Add(transform.GetChild(i));
        for (int i = 0; i < transform.childCount; i++) all.AddRange(GetAllChild(transform.GetChild(i)));
        return all;
    }

    /// <summary>Destroys every direct child's object (at the end of the frame).</summary>
    public static void ClearChild(Transform? go)
    {
        if (go is null) return;
        for (int i = 0; i < go.childCount; i++) EngineObject.Destroy(go.GetChild(i).gameObject);
    }

    /// <summary>The first node named <paramref name="name"/>: <paramref name="transform"/> itself, then its active descendants in hierarchy order.</summary>
    public static Transform? FindNodeByName(Transform transform, string name)
    {
        var found = transform.name == name ? transform : FindActiveDescendant(transform, name);
        if (found is null) Debug.LogError("注意！未找到+ " + name + "！！！");
        return found;
    }

    private static Transform? FindActiveDescendant(Transform node, string name)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            if (child.name == name) return child;
            var below = FindActiveDescendant(child, name);
            if (below is not null) return below;
        }
        return null;
    }

    /// <summary>
    /// Animates a number from <paramref name="originNum"/> to <paramref name="targetNum"/>. <paramref name="finishCb"/> runs
    /// when the animation ends, completed or stopped; with <paramref name="bindObj"/> it stops when that object is destroyed.
    /// </summary>
    public static void AnimateNumber(float originNum, float targetNum, float duration, Action<float>? updateCb, Action? finishCb, Component? bindObj)
    {
        var tween = Tween.To(() => originNum, value => updateCb?.Invoke(value), targetNum, duration).OnKill(finishCb);
        if (bindObj.IsAlive()) tween.SetLink(bindObj!.gameObject);
    }
}
