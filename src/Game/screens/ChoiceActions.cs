namespace Game.Screens;

/// <summary>The two actions a pop-up is opened with (confirm and cancel, reward and decline): the first one taken runs once, the other is dropped.</summary>
public sealed class ChoiceActions
{
    private Action? _first;
    private Action? _second;

    /// <summary>Takes the actions at <paramref name="firstIndex"/> and the place after it; a missing or other item is no action.</summary>
    public void Take(ITuple? tuple, int firstIndex)
    {
        _first = tuple is not null && tuple.Length > firstIndex ? tuple[firstIndex] as Action : null;
        _second = tuple is not null && tuple.Length > firstIndex + 1 ? tuple[firstIndex + 1] as Action : null;
    }

    public void RunFirst() => Run(_first);

    public void RunSecond() => Run(_second);

    private void Run(Action? action)
    {
        _first = _second = null;
        action?.Invoke();
    }
}
