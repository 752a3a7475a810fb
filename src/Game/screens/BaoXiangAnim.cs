/*
 * Plays a star reward over the whole screen and credits the stars on the way. Create builds the
 * hidden objects and both clips once; PlayAnim can run again because it first restores what the
 * last fade took away. The first clip's event shows the amount and adds the stars, its end starts
 * the looping second clip, and a separate timer set by PlayAnim fades everything and ends in
 * Finished.
 */
using Game.Care.Engine.Hud;
using Game.Screens.Art;

namespace Game.Screens;

/// <summary>
/// The star reward's animation over a dark backdrop: a chest pops up and bursts open, and as it opens (its event
/// "tanchu") the amount shows and the stars are added; three seconds on, it all fades and the gift it belongs to closes.
/// </summary>
public sealed class BaoXiangAnim : MonoBehaviour
{
    public const string OpenEvent = "tanchu";
    public const float OpenEventSeconds = 0.9f;
    /// <summary>
    /// Counted from the PlayAnim call, not from the opening: the chest opens at 0.9 s, the fade
    /// starts at 3 s and ends at 3.5 s.
    /// </summary>
    public const float HoldSeconds = 3f;
    public const float FadeSeconds = 0.5f;
    private const float BackdropAlpha = 0.7f;

    public CanvasAnimation animBaoXiang = null!;
    public Text txtStarCount = null!;
    public Image imgBg = null!;

    /// <summary>
    /// One alpha for chests, rays and star; the backdrop and the amount lie outside it and need
    /// fades of their own.
    /// </summary>
    private CanvasGroup _skeleton = null!;

    /// <summary>The animation under <paramref name="parent"/>, hidden, over the whole screen.</summary>
    public static BaoXiangAnim Create(Component parent)
    {
        var root = UIKit.Fill("BaoXiangAnim", parent);
        var anim = root.gameObject.AddComponent<BaoXiangAnim>();
        anim.imgBg = UIKit.Picture(root, null, Palette.Night.WithAlpha(BackdropAlpha));
        var skeleton = UIKit.Box("Skeleton", root, new Vector2(0, 80), new Vector2(600, 600));
        anim._skeleton = skeleton.gameObject.AddComponent<CanvasGroup>();
        var rays = UIKit.Icon("Rays", skeleton, Vector2.zero, new Vector2(760, 760), RewardArt.Rays);
        rays.color = Palette.Butter;
        var closed = UIKit.Icon("Closed", skeleton, Vector2.zero, new Vector2(360, 360), FinishArt.Chest);
        var open = UIKit.Icon("Open", skeleton, Vector2.zero, new Vector2(360, 360), RewardArt.OpenChest);
        var star = UIKit.Icon("Star", skeleton, new Vector2(0, 60), new Vector2(200, 200), ScreenArt.Star);
        anim.txtStarCount = UIKit.Label("StarCount", root, new Vector2(0, -300), new Vector2(700, 140), "", 110, Palette.Gold, bold: true);
        anim.txtStarCount.gameObject.AddComponent<TextOutline>();
        // The chest swap, rays, star and event all hang on this time: at 0.9 the closed chest
        // fades out from 0.85 to 0.9. It must stay after the shake key at 0.8, and t + 0.2 must
        // fit in the 1.3 s clip.
        float t = OpenEventSeconds;
        // The second clip starts in the pose the first ends in (open chest, star risen by 150), so
        // the hand-over does not jump.
        anim.animBaoXiang = skeleton.gameObject.AddComponent<CanvasAnimation>()
            .Add(new CanvasClip("animation1", 1.3f)
                .Scale(skeleton.transform, (0, 0), (0.35f, 1.15f), (0.5f, 1))
                .Turn(closed.transform, (0.5f, 0), (0.6f, -7), (0.7f, 7), (0.8f, -7), (t, 0))
                .Fade(closed.transform, (t - 0.05f, 1), (t, 0))
                .Fade(open.transform, (t - 0.05f, 0), (t, 1))
                .Fade(rays.transform, (t, 0), (t + 0.2f, 1))
                .Scale(rays.transform, (t, 0.2f), (1.3f, 1))
                .Fade(star.transform, (t, 0), (t + 0.1f, 1))
                .Rise(star.transform, (t, 0), (1.3f, 150))
                .Scale(star.transform, (t, 0.3f), (1.3f, 1))
                .Event(t, OpenEvent))
            .Add(new CanvasClip("animation2", 2f)
                .Fade(closed.transform, (0, 0))
                .Fade(open.transform, (0, 1))
                .Spin(rays.transform, -60)
                .Rise(star.transform, (0, 150), (1, 165), (2, 150)));
        root.gameObject.SetActive(false);
        return anim;
    }

    public void OnInit() => gameObject.SetActive(false);

    /// <summary>Plays the reward of <paramref name="starNum"/> stars, adding them as the chest opens.</summary>
    public void PlayAnim(int starNum)
    {
        gameObject.SetActive(true);
        // A fade still running on the amount would overwrite the alpha set next.
        txtStarCount.DOKill();
        txtStarCount.color = txtStarCount.color.WithAlpha(0);
        imgBg.color = Palette.Night.WithAlpha(BackdropAlpha);
        _skeleton.alpha = 1;
        txtStarCount.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", starNum);
        var entry = animBaoXiang.SetAnimation(0, "animation1", loop: false);
        if (entry is not null)
        {
            entry.Event += name =>
            {
                if (name != OpenEvent) return;
                txtStarCount.DOFade(1, 0.3f).SetLink(gameObject);
                txtStarCount.gameObject.SetActive(true);
                MiniGameDataModel.AddStars(starNum);
            };
            entry.Complete += () => animBaoXiang.SetAnimation(0, "animation2", loop: true);
        }
        this.After(HoldSeconds, () =>
        {
            // Of the three equally long fades only this one calls Finished, so the closing runs
            // once.
            Tween.To(() => _skeleton.alpha, a => _skeleton.alpha = a, 0, FadeSeconds).SetLink(gameObject).OnComplete(Finished);
            imgBg.DOFade(0, FadeSeconds).SetLink(gameObject);
            txtStarCount.DOFade(0, FadeSeconds).SetLink(gameObject);
        });
    }

    /// <summary>
    /// Each screen is looked up first, so the reward can also end where neither is open.
    /// </summary>
    private void Finished()
    {
        gameObject.SetActive(false);
        if (UIMgr.Current.GetUI<LiBaoUI>() is not null) UIMgr.Current.OnClose<LiBaoUI>();
        if (UIMgr.Current.GetUI<ToolSelectUI>() is not null) EventMgr.Notify(EToolSelectEvent.ChangeCardState);
    }
}
