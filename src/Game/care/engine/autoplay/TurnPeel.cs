using Game.Care.Engine.Hud;
using Game.Care.Engine.Peel;
using Game.Screens;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Wait for a peel to lie ready, in the world or on the screen, then take its page near the left edge and drag it
/// over to the right, past the turning point, and let go. A person follows the hint's hand, sometimes after a try
/// the other way.
/// </summary>
public sealed record TurnPeel(string ToolName) : StepPlay(ToolName)
{
    /// <summary>How far in from the page's left edge the finger takes hold, as a share of the panel's width.</summary>
    public const float HoldInset = 0.05f;

    public const int DragFrames = 30;

    /// <summary>A person who sees the page fall back tries again, this many times in all.</summary>
    public const int PersonAttempts = 3;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        PageCurl? curl = null;
        if (!hands.WaitUntil(() => (curl = ReadyPage()) is not null, ScriptedPlayer.StepTimeout)) return "no peel came to turn";
        if (hands.Person is { } person) curl = PeelAsPerson(hands, person, tool, curl!);
        else
        {
            var (left, right) = PanelEnds(curl!);
            var grip = Vector2.Lerp(left, right, HoldInset);
            hands.Host.Pointer.Press(grip);
            hands.Host.Pointer.MoveTo(right + (right - left) * 0.1f, DragFrames);
            hands.Release();
        }
        return hands.WaitUntil(() => !curl!.IsAlive() || !curl!.isActiveAndEnabled, ScriptedPlayer.StepTimeout) ? null : "the peel did not come off";
    }

    /// <summary>
    /// A person's peel: now and then first the other way, from the right edge to the left, which must not take the
    /// peel; then the way the hint's hand slides (or, with no hint showing, left to right), from where it starts and
    /// past where it ends. Returns the page that lies ready after the wrong try.
    /// </summary>
    private PageCurl PeelAsPerson(PlayerHands hands, PersonHand person, BaseTool tool, PageCurl curl)
    {
        var (left, right) = PanelEnds(curl);
        var up = new Vector2(0, 1);
        var (low, high) = PanelBox(curl);
        float height = Math.Abs(high.y - low.y);
        if (person.Chance(PersonHand.WrongFirstChance))
        {
            person.LastTried = "peeling the other way first, from the right edge to the left";
            var wrongGrip = Vector2.Lerp(right, left, person.Between(0.03f, 0.12f)) + up * (height * person.Between(-0.3f, 0.3f));
            hands.Host.Pointer.Press(wrongGrip);
            foreach (var p in person.Path(wrongGrip, Vector2.Lerp(right, left, person.Between(0.5f, 0.9f)), DragFrames, mayOvershoot: false)) hands.Host.Pointer.MoveTo(p, 1);
            hands.Release();
            hands.Wait(person.Between(0.4f, 0.9f));
            hands.WaitUntil(() => ReadyPage() is not null, 3);
            if (ReadyPage() is { } again) curl = again;
            (left, right) = PanelEnds(curl);
        }
        for (int attempt = 0; attempt < PersonAttempts && curl.IsAlive() && curl.Phase == PageCurlPhase.Resting; attempt++)
        {
            (left, right) = PanelEnds(curl);
            var (from, to) = HintWay(tool, curl) is { } hint ? hint : (Vector2.Lerp(left, right, HoldInset), right);
            var way = (to - from).normalized;
            // the finger goes down on the page where the hint's hand starts, and follows its way while the page follows
            float width = (right - left).magnitude;
            var grip = new Vector2(Math.Clamp(from.x + width * person.Between(-0.05f, 0.05f), left.x + width * 0.03f, left.x + width * 0.45f),
                Math.Clamp(from.y + height * person.Between(-0.15f, 0.15f), left.y - height * 0.35f, left.y + height * 0.35f));
            person.LastTried = $"peeling the way the hint shows ({way.x:0.00}, {way.y:0.00}), from ({grip.x:0}, {grip.y:0}) px, try {attempt + 1}";
            hands.Host.Pointer.Press(grip);
            var at = grip;
            float speed = width / DragFrames * person.Between(0.7f, 1.3f), travelled = 0;
            bool paused = !person.Chance(PersonHand.PauseChance);
            while (travelled < width * 1.5f && curl.IsAlive() && curl.Progress < PageCurlMotion.TurningPoint + person.Between(0.05f, 0.3f))
            {
                at += way * speed * person.Between(0.5f, 1.5f) + new Vector2(0, person.Between(-1, 1) * PersonHand.TremorPixels);
                travelled += speed;
                hands.Host.Pointer.MoveTo(at, 1);
                if (!paused && travelled > width * 0.3f)
                {
                    paused = true;
                    hands.Wait(person.Between(0.2f, 0.5f));
                }
            }
            hands.Release();
            hands.WaitUntil(() => !curl.IsAlive() || curl.Phase is PageCurlPhase.Resting or PageCurlPhase.Finished || !curl.isActiveAndEnabled, 3);
        }
        return curl;
    }

    /// <summary>Where the showing peel hint's hand slides from and to, in screen pixels, or null when none shows.</summary>
    private static (Vector2 from, Vector2 to)? HintWay(BaseTool tool, PageCurl curl)
    {
        var hints = tool.GetComponentsInChildren<PeelHint>().Concat(SceneManager.activeScene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<PeelHint>()));
        foreach (var hint in hints)
        {
            if (!hint.isActiveAndEnabled || (hint.from - hint.to).magnitude < 1e-3f) continue;
            var space = hint.transform.parent;
            Vector3 World(Vector3 p) => hint.inWorld || space is null ? p : space.TransformPoint(p);
            return (PlayerHands.ToScreen(World(hint.from)), PlayerHands.ToScreen(World(hint.to)));
        }
        return null;
    }

    /// <summary>The newest peel whose page is laid out and at rest, or else the HUD's scab page while its panel is open.</summary>
    internal static PageCurl? ReadyPage()
    {
        foreach (var peel in TearOffPlus._allTearOffTool.Concat(TearOffTool._allTearOffTool).Reverse())
            if (peel.IsAlive() && peel.GetComponentInChildren<PageCurl>() is { Phase: PageCurlPhase.Resting } curl && curl.isActiveAndEnabled)
                return curl;
        return UIMgr.Current.GetUI<GameUI>()?.role6XueJia.GetComponent<SiXueJiaTool>()?.pageCurl is { Phase: PageCurlPhase.Resting, isActiveAndEnabled: true } page ? page : null;
    }

    /// <summary>The middle of the panel's left and right edges, in screen pixels.</summary>
    private static (Vector2 left, Vector2 right) PanelEnds(PageCurl curl)
    {
        var (bottomLeft, topRight) = PanelBox(curl);
        float y = (bottomLeft.y + topRight.y) / 2;
        return (new Vector2(bottomLeft.x, y), new Vector2(topRight.x, y));
    }

    /// <summary>The panel's lower left and upper right corners, in screen pixels.</summary>
    private static (Vector2 bottomLeft, Vector2 topRight) PanelBox(PageCurl curl)
    {
        var corners = new Vector3[4];
        curl.rectTransform.GetWorldCorners(corners);
        bool inWorld = curl.canvas?.renderMode == RenderMode.WorldSpace;
        Vector2 Screen(Vector3 p) => inWorld ? PlayerHands.ToScreen(p) : new Vector2(p.x, p.y);
        return (Screen(corners[0]), Screen(corners[2]));
    }
}
