namespace Game.MiniGames.PackMaster;

/// <summary>On the root of every box-packing level: the game reads only the camera size it sets for the level.</summary>
public sealed class LevelEditor : MonoBehaviour
{
    public const int DefaultCameraSize = 15;

    /// <summary>The level's box variant, for authoring; the game does not read it.</summary>
    public int boxIndex = 1;

    public int cameraSize = DefaultCameraSize;
}
