namespace OrvynSDK;

/// <summary>
/// A handle to an object or a class of the native SDK layer. Calls go by method name with boxed arguments, as the
/// native layer expects; a result of the wrong type reads as the type's default.
/// </summary>
public abstract class NativeObject
{
    public void Call(string method, params object?[] args) => Invoke(NativeCallKind.Instance, method, args);
    public T? Call<T>(string method, params object?[] args) => As<T>(Invoke(NativeCallKind.Instance, method, args));
    public void CallStatic(string method, params object?[] args) => Invoke(NativeCallKind.Static, method, args);
    public T? CallStatic<T>(string method, params object?[] args) => As<T>(Invoke(NativeCallKind.Static, method, args));

    protected abstract object? Invoke(NativeCallKind kind, string method, object?[] args);

    static T? As<T>(object? value) => value is T typed ? typed : default;
}
