namespace Logic.Level9;

/// <summary>The names of the scene's objects the level and its play script find.</summary>
public static class Level9Nodes
{
    public const string Photo = "Photo";
    public const string Brush = "BrushPen";
    public const string MixGrid = "HunSeDrawAreas";

    public static string SampleArea(int index) => "XiSeDrawArea_" + index;

    /// <summary>Mix areas 1, 3, 4, 5 and 7 carry "_1", "_3", ... in their names: the ones the mixing goal counts.</summary>
    public static string MixArea(int index) => "HunSeDrawArea_" + index;

    public static string FinishedCell(int index) => "HunSeFinishArea_" + index;
}
