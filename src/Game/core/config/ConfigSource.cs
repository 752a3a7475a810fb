namespace Game.Core;

/// <summary>Where a configuration file came from at start-up.</summary>
public enum ConfigSource
{
    Server,
    Cache,
    PackedCopy,
    /// <summary>No copy could be read or parsed: the built-in defaults are in use.</summary>
    Defaults,
}
