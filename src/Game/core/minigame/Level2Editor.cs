namespace Game.Core;

/// <summary>On the root of every storage-box level object: the camera size the level is played at, and its authoring parts.</summary>
public sealed class Level2Editor : MonoBehaviour
{
    /// <summary>The game camera's orthographic size for this level.</summary>
    public int cameraSize = 20;

    public GameObject? templateObject;

    /// <summary>The box's partitions.</summary>
    public List<GameObject> geDuan = [];

    public GameObject? copyObject;
    public GameObject? box;
}
