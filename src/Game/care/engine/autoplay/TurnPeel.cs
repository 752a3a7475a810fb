using Game.Care.Engine.Hud;
using Game.Care.Engine.Peel;
using Game.Screens;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Wait for a peel to lie ready, in the world or on the screen, then take its page near the left edge and drag it
/// over to the right, past the turning point, and let go.
/// </summary>
public sealed record TurnPeel(string ToolName) : StepPlay(ToolName)
{
    /// <summary>How far in from the page's left edge the finger takes hold, as a share of the panel's width.</summary>
    public const float HoldInset = 0.05f;

    public const int DragFrames = 30;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        PageCurl? curl = null;
        if (!hands.WaitUntil(() => (curl = ReadyPage()) is not null, ScriptedPlayer.StepTimeout)) return "no peel came to turn";
        var (left, right) = PanelEnds(curl!);
        var grip = Vector2.Lerp(left, right, HoldInset);
        hands.Host.Pointer.Press(grip);
        hands.Host.Pointer.MoveTo(right + (right - left) * 0.1f, DragFrames);
        hands.Release();
        return hands.WaitUntil(() => !curl!.IsAlive() || !curl!.isActiveAndEnabled, ScriptedPlayer.StepTimeout) ? null : "the peel did not come off";
    }

    /// <summary>The newest peel whose page is laid out and at rest, or else the HUD's scab page while its panel is open.</summary>
    internal static PageCurl? ReadyPage()
    {
        foreach (var peel in TearOffPlus._allTearOffTool.Concat(TearOffTool._allTearOffTool).Reverse())
            if (peel.IsAlive() && peel.GetComponentInChildren<PageCurl>() is { Phase: PageCurlPhase.Resting } curl && curl.isActiveAndEnabled)
                return curl;
        return UIMgr.Ins?.GetUI<GameUI>()?.role6XueJia.GetComponent<SiXueJiaTool>()?.pageCurl is { Phase: PageCurlPhase.Resting, isActiveAndEnabled: true } page ? page : null;
    }

    /// <summary>The middle of the panel's left and right edges, in screen pixels.</summary>
    private static (Vector2 left, Vector2 right) PanelEnds(PageCurl curl)
    {
        var corners = new Vector3[4];
        curl.rectTransform.GetWorldCorners(corners);
        bool inWorld = curl.canvas?.renderMode == RenderMode.WorldSpace;
        Vector2 Screen(Vector3 p) => inWorld ? PlayerHands.ToScreen(p) : new Vector2(p.x, p.y);
        var bottomLeft = Screen(corners[0]);
        var topRight = Screen(corners[2]);
        float y = (bottomLeft.y + topRight.y) / 2;
        return (new Vector2(bottomLeft.x, y), new Vector2(topRight.x, y));
    }
}
