namespace Logic.Level7;

/// <summary>
/// The objects of care level 7's scene that its tools share, filled by the scene: the ear close-up and its layers,
/// the groups each step shows and hides, and the camera points. Each tool takes what it needs at its start.
/// </summary>
[Serializable]
public sealed class earController
{
    /// <summary>The outer ear, clean: the end of the level focuses on it.</summary>
    public SpriteRenderer? ear;

    /// <summary>What a reset shows again; entries 4 and 5 (the client and the ear close-up) show at the level's end.</summary>
    public List<GameObject> allList = new();

    public GameObject? Step1;
    public SkeletonAnimation? step1RoleAnim;

    /// <summary>The earrings, in the order their names give them.</summary>
    public List<GameObject> erHuanList = new();

    public Transform? cameraCenter;
    public ParticleSystem? erHuanEffect;

    public GameObject? step2;
    public SpriteRenderer? wuGou;
    public Transform? yunDaoCameraCenter2;
    public Transform? xiaoDuCameraCenter2;
    public SpriteRenderer? erMao;
}
