using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Press on the tool and, keeping the finger down, steer its drawn working end (which reaches <paramref name="Reach"/>
/// along its own up) onto each piece tagged
/// <paramref name="PieceTag"/> anywhere under <paramref name="PiecesPath"/>, nearest first, as a person watching the tool does:
/// small moves, looking again after each, whatever the tool's drag gain. Lets go once the step finishes.
/// </summary>
public sealed record HoldSweep(string ToolName, string PiecesPath, string PieceTag, float Reach) : StepPlay(ToolName)
{
    /// <summary>The share of what is left to go that each small move covers, seen on the screen.</summary>
    public const float MoveShare = 0.35f;
    public const int FramesPerMove = 3;
    public const int MovesPerPiece = 60;

    /// <summary>A piece this close to the working end rides on it, or is on its way there.</summary>
    public const float TakenDistance = 0.8f;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => tool.IsCanDrag && WorkingEnd(tool) is not null, ScriptedPlayer.StepTimeout)) return "the tool never came in";
        if (PlayerHands.Find(PiecesPath) is not { } parent) return $"{PiecesPath} is not in the scene";
        hands.Press(tool.DragTarget.position);
        hands.Wait(0.1f);
        for (int round = 0; round < 64 && !hands.StepFinished; round++)
        {
            var end = WorkingEnd(tool);
            if (end is null) break;
            var piece = Waiting(parent, end).OrderBy(p => Vector2.Distance(p.position, end.position)).FirstOrDefault();
            if (piece is null)
            {
                hands.Wait(0.4f);
                continue;
            }
            Steer(hands, tool, piece);
        }
        bool done = hands.WaitUntil(() => hands.StepFinished, 2);
        hands.Release();
        return done ? null : $"the pieces under {PiecesPath} were not all collected";
    }

    /// <summary>Moves the finger in small steps until the middle of the working end's reach lies on the piece, or it is taken.</summary>
    private void Steer(PlayerHands hands, BaseTool tool, Transform piece)
    {
        for (int move = 0; move < MovesPerPiece; move++)
        {
            if (WorkingEnd(tool) is not { } end || !piece.gameObject.activeInHierarchy) return;
            var reachMiddle = end.position + end.up * (Reach / 2);
            if (Vector2.Distance(piece.position, end.position) < TakenDistance) return;
            var screenGap = PlayerHands.ToScreen(piece.position) - PlayerHands.ToScreen(reachMiddle);
            if (screenGap.magnitude < 4) hands.Wait(0.1f);
            else hands.Host.Pointer.MoveTo(hands.Host.Pointer.Position + screenGap * MoveShare, FramesPerMove);
        }
    }

    private IEnumerable<Transform> Waiting(Transform parent, Transform end)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            if (child.gameObject.CompareTag(PieceTag) && Vector2.Distance(child.position, end.position) >= TakenDistance) yield return child;
            foreach (var below in Waiting(child, end)) yield return below;
        }
    }

    private static Transform? WorkingEnd(BaseTool tool) => tool.ActiveWorkingEnd is { } end && end.gameObject.activeInHierarchy ? end.transform : null;
}
