namespace Game.Core;

/// <summary>On the root of every box-packing level object: the camera size the level is played at.</summary>
public sealed class LevelEditor : MonoBehaviour
{
    /// <summary>The level's box variant, for authoring only.</summary>
    public int boxIndex = 1;

    /// <summary>The game camera's orthographic size for this level.</summary>
    public int cameraSize = 15;
}
