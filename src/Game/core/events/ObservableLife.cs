namespace Game.Core;

/// <summary>Runs its action lists when its object is disabled (each time) and when it is destroyed.</summary>
public sealed class ObservableLife : MonoBehaviour
{
    public Action? _OnDisable;
    public Action? _OnDestroy;

    protected override void OnDisable() => _OnDisable?.Invoke();

    protected override void OnDestroy() => _OnDestroy?.Invoke();
}
