namespace Engine;

/// <summary>Where a catalogue operation stands: running (or released), or done one way or the other.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
