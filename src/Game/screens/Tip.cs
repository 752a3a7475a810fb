using Core.Extension;

namespace Game.Screens;

/// <summary>One toast: fades in at its start point, rises for 2.5 s, waits 0.5 s, fades out in 0.5 s, then goes back to the pool.</summary>
public sealed class Tip : MonoBehaviour
{
    public const float FadeInSeconds = 0.5f;
    public const float RiseSeconds = 2.5f;
    public const float HoldSeconds = 0.5f;
    public const float FadeOutSeconds = 0.5f;
    public const float EndY = 1900f;

    public static readonly Vector2 startPoint = new(0, 600);

    public Text txt = null!;
    public RectTransform rectTrans = null!;
    public CanvasGroup canvasGroup = null!;

    /// <summary>A dark pill with white text, anchored to the bottom centre of its parent.</summary>
    public static GameObject Build(Transform? parent)
    {
        var rect = RectTransform.Create(TipsUI.TipName, parent);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.sizeDelta = new Vector2(900, 120);
        UIKit.Picture(rect, UIShapes.Pill, Palette.ToastBack, sliced: true);
        var tip = rect.gameObject.AddComponent<Tip>();
        tip.rectTrans = rect;
        tip.canvasGroup = rect.gameObject.AddComponent<CanvasGroup>();
        tip.canvasGroup.blocksRaycasts = false;
        tip.txt = UIKit.Label("Text", rect.transform, Vector2.zero, new Vector2(840, 110), "", 44, Palette.White);
        return rect.gameObject;
    }

    public void OnInit(string msg)
    {
        gameObject.SetActive(true);
        txt.font = GameFonts.Current;
        txt.text = msg;
        rectTrans.anchoredPosition = startPoint;
        canvasGroup.alpha = 0;
        canvasGroup.DOFade(1f, FadeInSeconds).SetLink(gameObject);
        Tween.Sequence()
            .Append(rectTrans.DOAnchorPosY(EndY, RiseSeconds))
            .AppendInterval(HoldSeconds)
            .Append(canvasGroup.DOFade(0f, FadeOutSeconds))
            .OnComplete(() => ObjectPool.Ins.CollectObject(gameObject))
            .SetLink(gameObject);
    }
}
