using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;

namespace Logic.Level1;

/// <summary>
/// For each eye in turn: drag the lens remover onto the eye, then peel off the two layers the step offers after it
/// (the false lashes, then the eyelid sticker) by dragging each peel's page over to the right.
/// </summary>
public sealed record EyeCarePlay(string ToolName, IReadOnlyList<string> EyePaths, int PeelsPerEye = 2) : StepPlay(ToolName)
{
    public const float WaitSeconds = 10;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        foreach (var path in EyePaths)
        {
            if (PlayerHands.Find(path) is not { } eye) return $"the eye {path} is not in the scene";
            if (!hands.WaitUntil(() => tool.IsCanDrag, WaitSeconds)) return $"the lens remover never came to {path}";
            if (hands.DragWorkingEnd(tool, eye.position) is { } dragWhy) return dragWhy;
            for (int i = 0; i < PeelsPerEye; i++)
                if (PeelNext(hands) is { } why) return $"at {path}: {why}";
        }
        return null;
    }

    /// <summary>Waits for a peel to be offered, drags its page from the left half across to the right, and waits until it is off.</summary>
    private static string? PeelNext(PlayerHands hands)
    {
        GameObject? peel = null;
        if (!hands.WaitUntil(() => (peel = OfferedPeel()) is not null, WaitSeconds)) return "no peel was offered";
        hands.Wait(0.2f);
        var corners = new Vector3[4];
        peel!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        float y = (corners[0].y + corners[1].y) / 2;
        float left = corners[0].x, right = corners[2].x;
        hands.Press(new Vector3(Mathf.Lerp(left, right, 0.2f), y, 0));
        hands.DragTo(new Vector3(Mathf.Lerp(left, right, 0.6f), y, 0), frames: 10);
        hands.DragTo(new Vector3(right + (right - left) * 0.3f, y, 0), frames: 16);
        hands.Release();
        return hands.WaitUntil(() => !peel.IsAlive(), WaitSeconds) ? null : "the page did not come off";
    }

    private static GameObject? OfferedPeel() => TearOffPlus._allTearOffTool.LastOrDefault(go => go.IsAlive() && go.activeInHierarchy);
}
