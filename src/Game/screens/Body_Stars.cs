namespace Game.Screens;

/// <summary>The top-up's star page: the page, its reward label, its advert button and today's uses left.</summary>
public sealed class Body_Stars
{
    public GameObject bodystar = null!;
    public Text StarCountTxt = null!;
    public Button btnReward = null!;
    public Text txtRemainingTimes = null!;
}
