namespace Game.Screens;

/// <summary>One choice of the questionnaire: its button, its tick, and whether it is chosen.</summary>
[Serializable]
public sealed class BtnAndImg
{
    public Button Btn = null!;
    public GameObject Img = null!;
    public bool isRight;

    public void OnInit()
    {
        Img.SetActive(false);
        Btn.BindEvent(OnClickBtn);
    }

    public void OnClickBtn()
    {
        isRight = true;
        EventMgr.Notify(EWenJuanUI.OnClickBtn);
    }
}
