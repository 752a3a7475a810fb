using System.Collections;

namespace Core.Extension;

/// <summary>
/// Keeps scene objects made from a template for reuse, by key (callers use the template's own name). An object is free
/// while inactive and in use while active; it stays listed under its key until the key is cleared.
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    private readonly Dictionary<string, List<GameObject>> cache = [];

    private ObjectPool() { }

    /// <summary>
    /// The first free object of the key, placed at <paramref name="localPosition"/> and moved under
    /// <paramref name="parent"/> keeping its world position; else a new copy of the template there. Either way it is
    /// named <paramref name="key"/> and active. Objects destroyed with their scene are dropped from the key first.
    /// </summary>
    public GameObject CreateObject(string key, GameObjectTemplate go, Transform? parent, Vector3 localPosition)
    {
        if (cache.TryGetValue(key, out var list))
        {
            list.RemoveAll(o => !o.IsAlive() || o.IsDestroyRequested);
            if (list.Find(o => !o.activeSelf) is { } free)
            {
                free.transform.localPosition = localPosition;
                free.transform.SetParent(parent, worldPositionStays: true);
                free.name = key;
                free.SetActive(true);
                return free;
            }
        }
        else
        {
            list = cache[key] = [];
        }
        var made = go.Instantiate(parent);
        made.transform.localPosition = localPosition;
        made.name = key;
        list.Add(made);
        made.SetActive(true);
        return made;
    }

    /// <summary>Hands an object back: it goes inactive under its current parent.</summary>
    public void CollectObject(GameObject? go)
    {
        if (go.IsAlive()) go!.SetActive(false);
    }

    /// <summary>Hands an object back after <paramref name="delay"/> seconds of game time.</summary>
    public void CollectObject(GameObject? go, float delay) => GameRoot.Current.StartCoroutine(CollectLater(go, delay));

    /// <summary>Destroys every object of the key, in order, and forgets the key.</summary>
    public void Clear(string key)
    {
        if (!cache.Remove(key, out var list)) return;
        foreach (var go in list) EngineObject.Destroy(go);
    }

    public void ClearAll()
    {
        foreach (var key in cache.Keys.ToList()) Clear(key);
    }

    /// <summary>The objects listed under a key, in order of creation.</summary>
    public IReadOnlyList<GameObject> Listed(string key) => cache.TryGetValue(key, out var list) ? list : [];

    private IEnumerator CollectLater(GameObject? go, float delay)
    {
        yield return new WaitForSeconds(delay);
        CollectObject(go);
    }
}
