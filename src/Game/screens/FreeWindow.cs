namespace Game.Screens;

/// <summary>The item offer's window of a tool given free, collected with its one button.</summary>
public sealed class FreeWindow
{
    public GameObject freeWindow = null!;
    public Button GetDaoJuBtn = null!;
    public Image itemIcon = null!;
}
