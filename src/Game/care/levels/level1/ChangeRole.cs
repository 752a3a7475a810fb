namespace Logic.Level1._RoleController;

/// <summary>The first client's focus nodes, the swipe hint, and her hair and outfits by card; set by the scene.</summary>
public sealed class ChangeRole
{
    public Transform? reFuCamera;
    public GameObject? SlideHand;
    public Transform? camerPoints;
    public Transform? points;
    public List<GameObject> q_TouFa = new();
    public List<GameObject> h_TouFa = new();
    public List<GameObject> yiFu = new();
}
