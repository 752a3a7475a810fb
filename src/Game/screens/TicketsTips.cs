/*
 * Shows what an action cost as a small floating label that goes back to the object pool when its
 * animation ends. Build creates the hierarchy and stores the three possible icons, OnInit picks
 * the icon and price, and Rise plays the motion. Call OnInit first and Rise only when it returned
 * true, since a failed OnInit leaves the count text as it was.
 */
using Game.Care.Engine.Hud;
using System.Globalization;
using Core.Extension;

namespace Game.Screens;

/// <summary>One cost tip: an icon of what was spent and "-n"; it rises a tenth of the canvas while fading out over 1 s.</summary>
public sealed class TicketsTips : MonoBehaviour
{
    public const float RiseSeconds = 1f;

    public RectTransform rectTrans = null!;
    public CanvasGroup canvasGroup = null!;
    public Image imgIcon = null!;
    public Text txtConsumeCount = null!;
    public Sprite iconCareGame = null!;
    public Sprite iconMiniGame = null!;
    public Sprite iconStarCount = null!;

    public static GameObject Build(Transform? parent)
    {
        var rect = RectTransform.Create(GameTicketsConsumeUI.TipName, parent);
        rect.sizeDelta = new Vector2(300, 130);
        var tip = rect.gameObject.AddComponent<TicketsTips>();
        tip.rectTrans = rect;
        tip.canvasGroup = rect.gameObject.AddComponent<CanvasGroup>();
        // Lets touches through to whatever lies under the tip while it floats.
        tip.canvasGroup.blocksRaycasts = false;
        tip.imgIcon = UIKit.Icon("Icon", rect.transform, new Vector2(-70, 0), new Vector2(100, 100), ScreenArt.Star);
        tip.txtConsumeCount = UIKit.Label("Count", rect.transform, new Vector2(70, 0), new Vector2(180, 100), "", 60, Palette.DeepRose, bold: true);
        tip.iconCareGame = ScreenArt.Heart;
        tip.iconMiniGame = ScreenArt.Ticket;
        tip.iconStarCount = ScreenArt.Star;
        return rect.gameObject;
    }

    /// <summary>Sets the icon and the cost; false, logged, when <paramref name="starIndex"/> names no price.</summary>
    public bool OnInit(ModuleType gameType, int starIndex)
    {
        // Only Care gets the heart; InCare falls to the default and shows the star.
        imgIcon.sprite = gameType switch
        {
            ModuleType.Care => iconCareGame,
            ModuleType.MiniGame => iconMiniGame,
            _ => iconStarCount,
        };
        // Replaces the 100 by 100 size from Build with the chosen sprite's own size.
        imgIcon.SetNativeSize();
        int cost;
        if (gameType == ModuleType.MiniGame)
        {
            // Tickets have one flat cost, so starIndex is ignored here.
            cost = EconomyDataModel.TicketsConfig.miniGameConsumeTicketsCount;
        }
        else if (gameType == ModuleType.InCare && ConfigMgr.Ins.CurStarConsumption.props.Count > 0)
        {
            // a card's tip shows what the card charged, not the configured figure it is worked out from
            cost = SelectCard.PriceOf(starIndex);
        }
        else
        {
            // InCare also lands here when the price list is empty; with a count of 0 no index
            // passes the check below, so it is logged and refused.
            var prices = ConfigMgr.Ins.CurStarConsumption.props;
            if (starIndex < 0 || starIndex >= prices.Count)
            {
                Debug.LogError($"No star price at {starIndex}: the price list has {prices.Count}.");
                return false;
            }
            cost = prices[starIndex];
        }
        txtConsumeCount.text = string.Format(CultureInfo.InvariantCulture, "-{0}", cost);
        return true;
    }

    /// <summary>
    /// The height is a distance, not an end point: from y 100 with height 200 the tip ends at 300.
    /// </summary>
    public void Rise(Vector2 at, float height)
    {
        rectTrans.anchoredPosition = at;
        transform.SetLocalPosZ(0);
        // A reused tip was left transparent by its last fade, so it must be made opaque again.
        canvasGroup.alpha = 1;
        Tween.Sequence()
            .Append(rectTrans.DOAnchorPosY(at.y + height, RiseSeconds))
            .Join(canvasGroup.DOFade(0f, RiseSeconds))
            .OnComplete(() => ObjectPool.Ins.CollectObject(gameObject))
            .SetLink(gameObject);
    }
}
