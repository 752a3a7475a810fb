/*
 * Keeps the stored number of star adverts left and shows it on a pill button built in code. Build
 * only assembles the object, with both labels empty; the owner must then call OnInit, which fills
 * the labels and binds the tap. A tap asks for a rewarded video, and its reward callback lowers
 * the count and plays the star animation. The count lives in PlayerPrefs, so the property's setter
 * is what keeps storage, label and visibility in step.
 */
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The bottom menu's stars-for-an-advert button: a few uses a day, counted down on the button as "left/limit" and
/// hidden once none is left; each watched advert flies its stars in.
/// </summary>
public sealed class BtnAdStar : MonoBehaviour
{
    public Button btnBody = null!;
    public Text txtRemaindCount = null!;
    public Text txtStarCount = null!;
    public BaoXiangAnim baoXiangAnim = null!;

    private static TicketsData Tickets => EconomyDataModel.TicketsConfig;
    private static string RemaindKey => PrefsForms.DailyKey("RemaindAddStarCount_BtnAddStar");

    /// <summary>
    /// With nothing stored under the key, the getter gives the configured limit. The setter stores
    /// first because the label reads the count back: with a limit of 5, setting 4 shows "4/5", and
    /// setting 0 hides the button.
    /// </summary>
    public int RemaindAddStarCount
    {
        get => PlayerPrefs.GetInt(RemaindKey, Tickets.homeRewardAdAddStarTimesLimit);
        set
        {
            PlayerPrefs.SetInt(RemaindKey, value);
            btnBody.gameObject.SetActive(value > 0);
            txtRemaindCount.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", RemaindAddStarCount, Tickets.homeRewardAdAddStarTimesLimit);
        }
    }

    /// <summary>A gold pill at <paramref name="position"/> on <paramref name="bar"/>; its star animation covers <paramref name="screen"/>.</summary>
    public static BtnAdStar Build(Component bar, Component screen, Vector2 position)
    {
        var body = UIKit.Box("BtnAdStar", bar, position, new Vector2(220, 96));
        UIKit.Picture(body, UIShapes.Pill, Palette.Gold, sliced: true, takesTouches: true);
        var ad = body.gameObject.AddComponent<BtnAdStar>();
        ad.btnBody = body.gameObject.AddComponent<Button>();
        UIKit.Icon("Star", body, new Vector2(-70, 8), new Vector2(64, 64), ScreenArt.Star);
        ad.txtStarCount = UIKit.Label("StarCount", body, new Vector2(36, 14), new Vector2(140, 56), "", 38, Palette.White, bold: true);
        ad.txtRemaindCount = UIKit.Label("RemaindCount", body, new Vector2(36, -26), new Vector2(140, 40), "", 28, Palette.Plum, bold: true);
        ad.baoXiangAnim = BaoXiangAnim.Create(screen);
        return ad;
    }

    public void OnInit()
    {
        // A limit of -1 turns the button off even if a positive count is stored.
        if (Tickets.homeRewardAdAddStarTimesLimit == -1 || RemaindAddStarCount <= 0)
        {
            btnBody.gameObject.SetActive(false);
            return;
        }
        baoXiangAnim.OnInit();
        txtStarCount.text = Tickets.homeRewardAdAddStarCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Assigning the count to itself runs the setter, which draws the label and stores the
        // starting value.
        RemaindAddStarCount = RemaindAddStarCount;
        btnBody.BindEvent(OnBtnBodyClick);
    }

    public void OnBtnBodyClick()
    {
        DaDianMgr.ShowEvent("adshow", "content", "click", "location", "gift");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            RemaindAddStarCount -= 1;
            DaDianMgr.TaskEvent("gameover", "content", "get", "source", "guanggao", status: true);
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "gift", status: true);
            // Reads the count after the decrement, so it reports uses made: 5 - 4 = 1 after the
            // first.
            DaDianMgr.SetUserProperty("gift_pack", Tickets.homeRewardAdAddStarTimesLimit - RemaindAddStarCount, isOnce: false);
            baoXiangAnim.PlayAnim(Tickets.homeRewardAdAddStarCount);
        }, null, "gift");
    }
}
