using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;

namespace Logic.Level9;

/// <summary>
/// The sampling step as a person plays it: for each sample area, pick the brush up on the photo and steer its tip
/// onto a colour, let go, then press the area and scrub it row by row until it is well covered.
/// </summary>
public sealed record SampleOntoPalette(string ToolName) : StepPlay(ToolName)
{
    public const int Rows = 8;

    /// <summary>Where on the photo each sample's colour is taken, as fractions of the frame from its lower left.</summary>
    public static readonly Vector2[] PhotoPoints = [new(0.2f, 0.8f), new(0.75f, 0.7f), new(0.3f, 0.25f), new(0.8f, 0.2f)];

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (BrushPen.Ins is null || SePan.Ins is null) return "the level has no brush or no palette";
        for (int area = 0; area < Level9Scene.SampleCentres.Length; area++)
        {
            var centre = Level9Scene.PhotoPosition;
            hands.Press(centre);
            hands.Wait(0.1f);
            var point = PhotoPoints[area];
            var tip = centre + new Vector3((point.x - 0.5f) * Level9Scene.PhotoSize.x, (point.y - 0.5f) * Level9Scene.PhotoSize.y, 0);
            hands.DragTo(tip - (Vector3)BrushPen.SampleOffset, 20);
            hands.Wait(0.1f);
            hands.Release();
            hands.Wait(0.3f);
            Scrub(hands, Level9Scene.PalettePosition + (Vector3)Level9Scene.SampleCentres[area]);
        }
        return hands.WaitUntil(() => hands.StepFinished, ScriptedPlayer.StepTimeout) ? null : "the palette's samples never met the goal";
    }

    private static void Scrub(PlayerHands hands, Vector3 centre)
    {
        float half = Level9Scene.SampleSize / 2 - 0.25f, gap = 2 * half / (Rows - 1);
        hands.Press(centre + new Vector3(-half, half, 0));
        hands.Wait(0.05f);
        for (int row = 0; row < Rows; row++)
        {
            float x = centre.x + (row % 2 == 0 ? half : -half), y = centre.y + half - row * gap;
            hands.DragTo(new Vector3(x, y, 0), 12);
            if (row + 1 < Rows) hands.DragTo(new Vector3(x, y - gap, 0), 2);
        }
        hands.Release();
        hands.Wait(0.1f);
    }
}
