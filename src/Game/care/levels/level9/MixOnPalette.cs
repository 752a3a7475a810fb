using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;

namespace Logic.Level9;

/// <summary>
/// The mixing step as a person plays it: once the palette has settled and its colours are taken, press the brush on
/// the first mix area and stroke it through all nine in a snake, row by row, so every area takes its colour.
/// </summary>
public sealed record MixOnPalette(string ToolName) : StepPlay(ToolName)
{
    public static readonly int[] Snake = [0, 1, 2, 5, 4, 3, 6, 7, 8];

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => SePan.Ins is { IsMixing: false } palette && Math.Abs(palette.transform.position.y - SePan.MixPlaceY) < 0.01f
                && BrushPen.Ins.IsAlive() && BrushPen.Ins!.dragExt is { IsCanDrag: true }, ScriptedPlayer.StepTimeout))
            return "the palette never settled for mixing";
        var palette = SePan.Loaded;
        Vector3 At(int area) => palette.allHunSeDrawArea[area].transform.position;
        float half = Level9Scene.MixSize / 2 - 0.2f;
        hands.Press(At(Snake[0]) + new Vector3(-half, 0, 0));
        hands.Wait(0.1f);
        foreach (int area in Snake)
        {
            var centre = At(area);
            hands.DragTo(centre + new Vector3(-half, half, 0), 6);
            hands.DragTo(centre + new Vector3(half, half, 0), 6);
            hands.DragTo(centre + new Vector3(-half, 0, 0), 6);
            hands.DragTo(centre + new Vector3(half, 0, 0), 6);
            hands.DragTo(centre + new Vector3(-half, -half, 0), 6);
            hands.DragTo(centre + new Vector3(half, -half, 0), 6);
        }
        hands.Release();
        return hands.WaitUntil(() => hands.StepFinished, ScriptedPlayer.StepTimeout) ? null : "the brush never touched the five counted mix areas";
    }
}
