namespace Game.Screens;

/// <summary>The top-up's "stars or play a mini-game" page.</summary>
public sealed class Body_StarsOrMiniGame
{
    public GameObject bodystar = null!;
    public Text StarCountTxt = null!;
    public Button btnJiLiReward = null!;
    public Button btnMiniGame = null!;
    public Text txtRemainingTimes = null!;
}
