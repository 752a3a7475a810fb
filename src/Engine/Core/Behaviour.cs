namespace Engine;

/// <summary>A component that can be switched on and off on its own.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether this component runs; disable and enable hooks follow changes while the object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !gameObject.activeInHierarchy || !Awoken) return;
            if (value) NotifyEnable(); else NotifyDisable();
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;
}
