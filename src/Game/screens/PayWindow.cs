namespace Game.Screens;

/// <summary>The item offer's advert window: watch for the tool, or decline once the decline shows.</summary>
public sealed class PayWindow
{
    public GameObject payWindow = null!;
    public Button GetDaoJuBtn = null!;
    public Button CloseDaoJuBtn = null!;
    public Image itemIcon = null!;
}
