namespace OrvynSDK;

/// <summary>One report of the native layer: the method's name and its payload text, passed on unchanged.</summary>
public sealed class NativeCallBackData
{
    public string? m { get; set; } = "";
    public string? d { get; set; } = "";
}
