/*
 * Turns hook calls into text that a test can compare with an expected sequence, and lets several
 * probes share one list.
 */
namespace Engine.Tests.Core;

/// <summary>A behaviour that writes each lifecycle hook it receives into a shared journal.</summary>
public sealed class Probe : MonoBehaviour
{
    /// <summary>
    /// The list exists from construction, because Awake can run inside AddComponent, before a
    /// caller can set another.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";

    /// <summary>
    /// With the tag "child", OnDestroy is written as "child.OnDestroy".
    /// </summary>
    private void Note(string hook) => Journal.Add(Tag.Length == 0 ? hook : $"{Tag}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
