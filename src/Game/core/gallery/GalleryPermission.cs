namespace Game.Core;

/// <summary>What the gallery answers at once to a save request.</summary>
public enum GalleryPermission
{
    Denied = 0,
    Granted = 1,
    ShouldAsk = 2,
}
