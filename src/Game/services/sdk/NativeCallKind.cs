namespace OrvynSDK;

/// <summary>Whether a native call names a method of an object or a static method of a class.</summary>
public enum NativeCallKind
{
    Instance,
    Static,
}
