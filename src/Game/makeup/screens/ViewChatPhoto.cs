/*
 * Shows a numbered background as a framed picture next to the client's head, as a chat line of
 * fixed height. Create builds the hierarchy with ViewChat's head size and paddings, so photo and
 * text lines align in one column. OnInit hides the line, sets the head and starts loading the
 * background; TaskUI.FlyIn then places it and calls PlayShowAnim when its turn comes.
 */
namespace Game.MakeUp;

/// <summary>The photo the client sends in her brief: the backdrop she has in mind, beside her head.</summary>
public sealed class ViewChatPhoto : MonoBehaviour
{
    public const float PhotoWidth = 230, PhotoHeight = 460;

    public RectTransform body = null!;
    public Image head = null!;
    public Image imgContent = null!;
    public RectTransform photoMask = null!;
    public RectTransform headMask = null!;

    public static ViewChatPhoto Create(Transform parent)
    {
        // The height is 460 + 50 + 100 = 610 from the start and does not depend on the loaded
        // picture, so the lines below can be stacked before it arrives.
        var body = UIKit.Box("ViewChatPhoto", parent, Vector2.zero, new Vector2(ViewChat.Width, PhotoHeight + ViewChat.TopPadding + ViewChat.BottomPadding),
            new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var view = body.gameObject.AddComponent<ViewChatPhoto>();
        view.body = body;
        view.headMask = UIKit.Box("HeadMask", body, new Vector2(ViewChat.HeadSize / 2, -ViewChat.TopPadding), new Vector2(ViewChat.HeadSize, ViewChat.HeadSize), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 1));
        UIKit.Picture(view.headMask, UIShapes.ButtonDisc(Palette.Rose));
        view.head = UIKit.Picture(UIKit.Box("Head", view.headMask, new Vector2(0, 4), new Vector2(ViewChat.HeadSize * 0.82f, ViewChat.HeadSize * 0.82f)), null);
        view.head.preserveAspect = true;
        // The frame is 254 by 460; the picture inside loses 12 on each side, which leaves 230 by
        // 436, and keeps its own proportions within that.
        view.photoMask = UIKit.Box("PhotoMask", body, new Vector2(ViewChat.HeadSize + 20, -ViewChat.TopPadding), new Vector2(PhotoWidth + 24, PhotoHeight), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        UIKit.Panel(view.photoMask, Palette.White);
        view.imgContent = UIKit.Picture(UIKit.Box("Photo", view.photoMask, Vector2.zero, new Vector2(-24, -24), Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f)), null);
        view.imgContent.preserveAspect = true;
        return view;
    }

    /// <summary>Shows background "CaptureBG_<paramref name="spIndex"/>" beside <paramref name="spHead"/>, hidden until its turn.</summary>
    public void OnInit(int spIndex, Sprite? spHead)
    {
        gameObject.SetActive(false);
        head.sprite = spHead;
        ResMgr.LoadAssetAsync<Sprite>(TaskDataModel.BackgroundKey("CaptureBG_" + spIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)), sprite =>
        {
            // Loading can outlast the chat, whose lines TaskUI destroys on closing, hence the
            // alive check. With no sprite the frame stays without a photo.
            if (this.IsAlive() && sprite is not null) imgContent.sprite = sprite;
        });
    }

    public void PlayShowAnim()
    {
        gameObject.SetActive(true);
        photoMask.transform.localScale = headMask.transform.localScale = Vector3.zero;
        // Both parts start at scale zero, and the frame grows 0.1 seconds after the head is done,
        // the same timing as a client's text line.
        headMask.transform.DOScale(1f, 0.3f).SetLink(gameObject).OnComplete(() => photoMask.transform.DOScale(1f, 0.3f).SetDelay(0.1f).SetLink(gameObject));
    }
}
