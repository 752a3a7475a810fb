namespace Game.Screens;

/// <summary>The two actions a pop-up is opened with (confirm and cancel, reward and decline): the first one taken runs once, the other is dropped.</summary>
public sealed class ChoiceActions
{
    private Action? _first;
    private Action? _second;

    public void Take(Action? first, Action? second)
    {
        _first = first;
        _second = second;
    }

    public void RunFirst() => Run(_first);

    public void RunSecond() => Run(_second);

    private void Run(Action? action)
    {
        _first = _second = null;
        action?.Invoke();
    }
}
