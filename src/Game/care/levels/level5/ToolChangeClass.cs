namespace Logic.Level5;

/// <summary>The client's variant objects the level's tools switch: camera focus points, patch places, face variants, hairstyles and clothes, one entry per card.</summary>
[Serializable]
public sealed class ToolChangeClass
{
    /// <summary>Entry 0 frames the hair, entry 1 the clothes and the head accessory.</summary>
    public Transform?[] cameraCenter = [];

    /// <summary>Where the right and the left under-eye patch of each patch card go.</summary>
    public GameObject?[] heiyanquanTPRightSR = [];
    public GameObject?[] heiyanquanTPLeftSR = [];

    /// <summary>The clothes, by clothes card.</summary>
    public GameObject?[] yiFu = [];

    /// <summary>The front and the back of each hairstyle; card 0 has no back.</summary>
    public GameObject?[] qTouFa = [];
    public GameObject?[] houTouFa = [];

    /// <summary>Face variants: 0 untreated, i after concealer card i.</summary>
    public SpriteRenderer?[] renLian = [];
}
