using OrvynSDK;

namespace Game.Tests.Services;

/// <summary>A native object that writes down every call and answers from a table; "instance" gives itself.</summary>
sealed class RecordingNative : NativeObject
{
    public RecordingNative() => Answers["instance"] = this;

    public List<(NativeCallKind kind, string method, object?[] args)> Calls { get; } = new();
    public Dictionary<string, object?> Answers { get; } = new();

    public IEnumerable<string> Methods => Calls.Where(c => c.method != "instance").Select(c => c.method);

    protected override object? Invoke(NativeCallKind kind, string method, object?[] args)
    {
        Calls.Add((kind, method, args));
        return Answers.GetValueOrDefault(method);
    }
}
