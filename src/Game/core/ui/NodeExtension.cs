namespace Game.Core;

/// <summary>
/// Scene-node helpers of every screen and level: showing and hiding by scale (the node keeps running), components by
/// child path, buttons wired with the click sound, single coordinates, and a collider's contacts.
/// </summary>
public static class NodeExtension
{
    public const string ClickSound = "btnClick";
    public const float ClickVolume = 0.05f;
    public const int ContactBufferSize = 50;

    public static void SetHide(this Transform transform) => transform.localScale = Vector3.zero;
    public static void SetHide(this GameObject gameObject) => gameObject.transform.SetHide();
    public static void SetShow(this Transform transform) => transform.localScale = Vector3.one;
    public static void SetShow(this GameObject gameObject) => gameObject.transform.SetShow();

    public static void SetShowState(this Transform transform, bool state)
    {
        if (state) transform.SetShow();
        else transform.SetHide();
    }

    public static void SetShowState(this GameObject gameObject, bool state) => gameObject.transform.SetShowState(state);

    /// <summary>
    /// The <typeparamref name="T"/> of the node at <paramref name="fullPath"/> below <paramref name="transform"/>, or of
    /// the node itself for an empty path (silently null when it has none). A missing node or component is logged.
    /// </summary>
    public static T? GetCom<T>(this Transform transform, string? fullPath) where T : class
    {
        if (string.IsNullOrEmpty(fullPath)) return transform.GetComponent<T>();
        var node = transform.Find(fullPath);
        if (node is null)
        {
            Debug.LogError(transform.name + " has no child " + fullPath + "!");
            return null;
        }
        var component = node.GetComponent<T>();
        if (component is null) Debug.LogError(transform.name + " not " + typeof(T).FullName + " component!");
        return component;
    }

    public static T? GetCom<T>(this GameObject gameObject, string? fullPath) where T : class => gameObject.transform.GetCom<T>(fullPath);

    public static T? GetCom<T>(this Component component, string? fullPath) where T : class => component.transform.GetCom<T>(fullPath);

    /// <summary>Adds one click listener: the click sound first (when asked for), then the action.</summary>
    public static void BindEvent(this Button? button, Action? action, bool normalEffectAudio = true)
    {
        if (button is null) throw new ArgumentNullException(nameof(button), "BindEvent button is null");
        button.onClick.AddListener(() =>
        {
            if (normalEffectAudio) AudioMgr.Ins.PlaySound(ClickSound, EAudioSuffix.wav, ClickVolume);
            action?.Invoke();
        });
    }

    /// <summary>Makes the object a button when it is not one (with an invisible hit area when it draws nothing), then binds.</summary>
    public static void BindEvent(this GameObject gameObject, Action? action, bool normalEffectAudio = true)
    {
        var button = gameObject.GetComponent<Button>();
        if (button is null)
        {
            if (gameObject.GetComponent<Image>() is null && gameObject.GetComponent<EmptyRaycast>() is null)
                gameObject.AddComponent<EmptyRaycast>();
            button = gameObject.AddComponent<Button>();
        }
        button.BindEvent(action, normalEffectAudio);
    }

    public static void BindEvent(this Transform transform, Action? action, bool normalEffectAudio = true) =>
        transform.gameObject.BindEvent(action, normalEffectAudio);

    public static void SetX(this Transform t, float value) => t.position = t.position with { x = value };
    public static void SetY(this Transform t, float value) => t.position = t.position with { y = value };
    public static void SetZ(this Transform t, float value) => t.position = t.position with { z = value };
    public static void SetXY(this Transform t, float valueX, float valueY) => t.position = t.position with { x = valueX, y = valueY };
    public static void SetYZ(this Transform t, float valueY, float valueZ) => t.position = t.position with { y = valueY, z = valueZ };
    public static void SetXZ(this Transform t, float valueX, float valueZ) => t.position = t.position with { x = valueX, z = valueZ };
    public static void SetLocalX(this Transform t, float value) => t.localPosition = t.localPosition with { x = value };
    public static void SetLocalY(this Transform t, float value) => t.localPosition = t.localPosition with { y = value };
    public static void SetLocalPosZ(this Transform t, float value) => t.localPosition = t.localPosition with { z = value };
    public static void SetLocalXY(this Transform t, float valueX, float valueY) => t.localPosition = t.localPosition with { x = valueX, y = valueY };
    public static void SetLocalYZ(this Transform t, float valueY, float valueZ) => t.localPosition = t.localPosition with { y = valueY, z = valueZ };
    public static void SetLocalXZ(this Transform t, float valueX, float valueZ) => t.localPosition = t.localPosition with { x = valueX, z = valueZ };

    /// <summary>The colliders touching <paramref name="collider2D"/>, at most 50; null for no collider.</summary>
    public static List<Collider2D>? GetAllContacts(this Collider2D? collider2D)
    {
        if (collider2D is null) return null;
        var buffer = new Collider2D[ContactBufferSize];
        int count = collider2D.GetContacts(buffer);
        return [.. buffer.Take(count)];
    }
}
