namespace OrvynSDK.Desktop;

/// <summary>
/// A native object or class of the desktop SDK layer: it answers the calls it knows by name and logs every other
/// call, which is all a desktop needs of analytics and the like. "instance" gives the object itself.
/// </summary>
public class DesktopNativeObject : NativeObject
{
    readonly Dictionary<string, Func<object?[], object?>> _answers = new();

    public DesktopNativeObject(string name)
    {
        this.name = name;
        On("instance", _ => this);
    }

    public string name { get; }

    public override string ToString() => name;

    protected void On(string method, Func<object?[], object?> answer) => _answers[method] = answer;

    protected void On(string method, Action<object?[]> action) => _answers[method] = args =>
    {
        action(args);
        return null;
    };

    protected override object? Invoke(NativeCallKind kind, string method, object?[] args)
    {
        if (_answers.TryGetValue(method, out var answer)) return answer(args);
        SDKFunc.Log($"desktop {name}.{method}({string.Join(", ", args)})");
        return null;
    }

    protected static T? Arg<T>(object?[] args, int index) => index < args.Length && args[index] is T value ? value : default;
}
