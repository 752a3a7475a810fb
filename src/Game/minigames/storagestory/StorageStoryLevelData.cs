namespace Game.MiniGames.StorageStory;

/// <summary>One storage-box level as the data file gives it; positions are in the world with the camera at its home point.</summary>
public sealed class StorageStoryLevelData
{
    public int id;
    public int cameraSize = 20;
    public StorageStoryBoxData box = new();
    public List<StorageStoryItemData> items = [];

    /// <summary>Compartment k's place and angle (Euler degrees), for item number k.</summary>
    public float[][] itemPositions = [];
    public float[][] itemRotation = [];

    public string TemplateKey => LevelKey(id);

    public static string LevelKey(int configLevelId) => $"{StrConst.StorageStory}/Level/Level{configLevelId + 1}.prefab";

    public Vector3 CompartmentAt(int k) => new(itemPositions[k][0], itemPositions[k][1], 0);

    public float CompartmentAngle(int k) => itemRotation[k][2];
}
