namespace Logic.Level4;

/// <summary>The client's hair and clothes: her own hair, each hairstyle's front and back, each set of clothes, and where the camera looks while she chooses.</summary>
[Serializable]
public sealed class YiFuAndHair
{
    public Transform? hairPoints;
    public Transform? yiFuPoints;

    /// <summary>The front of each hairstyle, by hairstyle card.</summary>
    public List<GameObject> q_Hair = [];

    /// <summary>The back of each hairstyle, by hairstyle card.</summary>
    public List<GameObject> h_Hair = [];

    /// <summary>Her own hair, hidden once a hairstyle is chosen.</summary>
    public List<GameObject> touFa = [];

    /// <summary>The clothes, by clothes card.</summary>
    public List<SpriteRenderer> allYiFu = [];
}
