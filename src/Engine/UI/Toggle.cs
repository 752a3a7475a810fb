namespace Engine;

/// <summary>An on/off control: a click flips it; its <see cref="graphic"/> (a check mark) is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    public UIEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; ShowState(); }
    }

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    private void ShowState()
    {
        if (_graphic.IsAlive()) _graphic!.enabled = _isOn;
    }
}
