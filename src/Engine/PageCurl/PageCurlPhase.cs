namespace Engine;

/// <summary>Where a page turn stands.</summary>
public enum PageCurlPhase
{
    /// <summary>Flat at rest, waiting for a drag.</summary>
    Resting,
    Dragging,
    /// <summary>Released before the turning point: going back to rest by itself.</summary>
    FallingBack,
    /// <summary>Released past the turning point: completing the turn by itself.</summary>
    Turning,
    Finished,
}
