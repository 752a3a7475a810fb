namespace Engine.Tests.Animation;

/// <summary>Writes every callback of an animation state as "kind:animation" (events as "event:name") in order.</summary>
internal sealed class CallbackLog
{
    public CallbackLog(AnimationState state)
    {
        state.Start += e => Lines.Add($"start:{e.Animation.Name}");
        state.Complete += e => Lines.Add($"complete:{e.Animation.Name}");
        state.End += e => Lines.Add($"end:{e.Animation.Name}");
        state.Event += (_, ev) => Lines.Add($"event:{ev.Name}");
    }

    public List<string> Lines { get; } = new();

    public string Take()
    {
        var text = string.Join(" ", Lines);
        Lines.Clear();
        return text;
    }
}
