namespace Engine;

/// <summary>
/// Settings for a whole subtree of the UI: its opacity multiplies down the tree with the groups above it, an
/// <see cref="interactable"/> of false disables every selectable below, and a <see cref="blocksRaycasts"/> of false
/// lets the pointer pass through everything below as if it were not there.
/// </summary>
public sealed class CanvasGroup : MonoBehaviour
{
    private float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Whether the selectables under <paramref name="t"/> may react: false when an enabled group above says no.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (var node = t; node is not null; node = node.parent)
        {
            var group = node.gameObject.GetComponent<CanvasGroup>();
            if (group is { isActiveAndEnabled: true, interactable: false }) return false;
        }
        return true;
    }
}
