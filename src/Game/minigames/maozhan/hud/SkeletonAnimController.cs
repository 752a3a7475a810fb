namespace Game.MiniGames.MaoZhan;

/// <summary>The maker's way to the HUD's guide hands and light, looked up on the open felt HUD at each read.</summary>
public sealed class SkeletonAnimController : MonoBehaviour
{
    private static MaoZhanGameUI? Hud => UIMgr.Current.GetUI<MaoZhanGameUI>();

    public GameObject? objAnimGuide1 => Hud?.objAnimGuide1;
    public GameObject? objAnimGuide2 => Hud?.objAnimGuide2;
    public GameObject? animGuangXiao => Hud?.animGuangXiao;
}
