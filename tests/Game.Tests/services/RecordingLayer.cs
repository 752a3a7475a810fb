/*
 * Stands in for the native side in bridge tests: classes named in the constructor are found, and
 * other names give null as if the device lacked them.
 */
using OrvynSDK;

namespace Game.Tests.Services;

/// <summary>A native layer of recording objects, one per class name asked for.</summary>
sealed class RecordingLayer : INativeLayer
{
    readonly Dictionary<string, RecordingNative> _classes = new();

    public RecordingLayer(params string[] classNames)
    {
        foreach (var name in classNames) _classes[name] = new RecordingNative();
    }

    public RecordingNative Activity { get; } = new();
    public NativeObject? currentActivity => Activity;
    /// <summary>
    /// Throws for a name not given to the constructor, where FindClass answers null.
    /// </summary>
    public RecordingNative this[string className] => _classes[className];
    public NativeObject? FindClass(string className) => _classes.GetValueOrDefault(className);
    public void Update() { }
}
