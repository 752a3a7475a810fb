namespace Game.MiniGames.BaleGame;

/// <summary>On the root of every pair-packing level: the camera size it is played at, and its authoring data.</summary>
public sealed class Level3Editor : MonoBehaviour
{
    public int cameraSize = 20;

    /// <summary>Top, bottom, left and right bounds of the area objects were scattered in while authoring.</summary>
    public List<Transform> randomlyLocation = [];

    /// <summary>The z-rotation range objects were scattered with, low to high.</summary>
    public List<float> randomlyRoation = [];

    public List<GameObject> zaWuObj = [];
}
